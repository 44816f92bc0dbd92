namespace TUVA.Services;

/// <summary>How far the realtime client has come. The lobby shows these names.</summary>
public enum ConnectionState
{
    Disconnected,
    Connecting,
    Connected,
    InLobby,
    Joining,
    InRoom,
    Leaving,
}
