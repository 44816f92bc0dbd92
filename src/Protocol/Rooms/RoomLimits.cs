namespace TUVA.Protocol;

/// <summary>The bounds of everything that a client can make the room relay store or pass on.</summary>
public static class RoomLimits
{
    public const int Connections = 2048;
    public const int Rooms = 256;
    public const int PlayersInRoom = 16;
    public const int ViewsOfPlayer = 32;

    /// <summary>When a player buffers more calls than this, their oldest is forgotten.</summary>
    public const int BufferedCallsOfPlayer = 64;

    public const int Properties = 16;
    public const int CallArguments = 8;

    /// <summary>Characters in the name of a room, property, template, scene or remote call.</summary>
    public const int NameLength = 64;

    public const int NicknameLength = 24;

    /// <summary>Characters in a text value.</summary>
    public const int TextLength = 256;

    public const int RequestBytes = 4096;

    /// <summary>The most that the transport sends unreliably, which it cannot split over datagrams.</summary>
    public const int StreamBytes = 1023;
}
