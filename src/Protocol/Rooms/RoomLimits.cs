namespace TUVA.Protocol;

/// <summary>The bounds of everything that a client can make the room relay store or pass on.</summary>
public static class RoomLimits
{
    /// <summary>Past this a connection is refused, so that a flood of them cannot take the relay's sockets and memory.</summary>
    public const int Connections = 4096;

    /// <summary>Past this a new room is refused as the server being full, since each room's history is kept.</summary>
    public const int Rooms = 512;

    /// <summary>The menus make rooms of 2 to 7 and a grid has 8 places; a room made by other clients is held to this.</summary>
    public const int PlayersInRoom = 16;
    /// <summary>A player's car and its parts take a few; the bound keeps one peer from filling the room's history.</summary>
    public const int ViewsOfPlayer = 32;

    /// <summary>When a player buffers more calls than this, their oldest is forgotten.</summary>
    public const int BufferedCallsOfPlayer = 64;

    /// <summary>When a player's buffered calls hold more bytes than this, their oldest are forgotten.</summary>
    public const int BufferedBytesOfPlayer = 16 * 1024;

    public const int Properties = 16;
    public const int CallArguments = 8;

    /// <summary>UTF-8 bytes in the name of a room, property, template, scene or remote call.</summary>
    public const int NameBytes = 64;

    /// <summary>UTF-8 bytes in a nickname: 24 letters of a Latin script, 8 of one that takes three bytes a letter.</summary>
    public const int NicknameBytes = 24;

    /// <summary>UTF-8 bytes in a text value.</summary>
    public const int TextBytes = 256;

    public const int RequestBytes = 4096;

    /// <summary>Bytes of a room's properties that its room-list entry carries, taken in the order they were set.</summary>
    public const int ListedPropertyBytes = 512;

    /// <summary>
    /// Bytes of room-list entries in one message, give or take the last entry. A long list comes in several, and the
    /// changes of one round of the lobby's updates, ten a second, fill one at most.
    /// </summary>
    public const int ListPageBytes = 8 * 1024;

    /// <summary>The most that the transport sends unreliably, which it cannot split over datagrams.</summary>
    public const int StreamBytes = 1023;
}
