namespace TUVA.Protocol;

/// <summary>The bounds of everything that a client can make the room relay store or pass on.</summary>
public static class RoomLimits
{
    /// <summary>Past this a connection is refused, so that a flood of them cannot take the relay's sockets and memory.</summary>
    public const int Connections = 2048;
    /// <summary>Past this a new room is refused as the server being full, since each room's history is kept.</summary>
    public const int Rooms = 256;
    /// <summary>The menus make rooms of 2 to 7 and a grid has 8 places; a room made by other clients is held to this.</summary>
    public const int PlayersInRoom = 16;
    /// <summary>A player's car and its parts take a few; the bound keeps one peer from filling the room's history.</summary>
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
