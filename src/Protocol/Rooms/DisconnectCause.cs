namespace TUVA.Protocol;

/// <summary>Why a connection ended. The server sends it as the one byte of its goodbye; players are shown the name.</summary>
public enum DisconnectCause : byte
{
    /// <summary>The client's own disconnect.</summary>
    ClientRequest,
    ServerUnreachable,
    Timeout,
    ServerClosed,
    ServerFull,
    VersionMismatch,
    BadMessage,
    TooManyMessages,
    TooSlow,
}
