namespace TUVA.Protocol;

/// <summary>What a client presents when it connects.</summary>
public static class Handshake
{
    /// <summary>The last byte is the protocol's version: raise it with every change to a message.</summary>
    public static ReadOnlySpan<byte> Greeting => "TUVA\u0002"u8;

    /// <summary>
    /// How long either end of a connection waits for word from the other before it takes it for gone. It is the same on both
    /// ends, so that a player whose line has died is gone from the others' screens when their own game gives up.
    /// </summary>
    public const int SilenceMilliseconds = 6000;

    /// <summary>The cause in a server's goodbye, or null when it gave none that this build knows.</summary>
    public static DisconnectCause? ReadCause(ReadOnlySpan<byte> goodbye) =>
        goodbye is [byte cause] && Enum.IsDefined((DisconnectCause)cause) ? (DisconnectCause)cause : null;
}
