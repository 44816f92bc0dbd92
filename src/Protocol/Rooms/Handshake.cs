namespace TUVA.Protocol;

/// <summary>What a client presents when it connects.</summary>
public static class Handshake
{
    /// <summary>The last byte is the protocol's version: raise it with every change to a message.</summary>
    public static ReadOnlySpan<byte> Greeting => "TUVA\u0001"u8;

    /// <summary>The cause in a server's goodbye, or null when it gave none that this build knows.</summary>
    public static DisconnectCause? ReadCause(ReadOnlySpan<byte> goodbye) =>
        goodbye is [byte cause] && Enum.IsDefined((DisconnectCause)cause) ? (DisconnectCause)cause : null;
}
