/*
 * Keeps rooms by name and turns the server's lists into listener events. Enter asks for the lists,
 * the first whole one puts the client inside, and later ones update what is stored. Rooms stay
 * stored after leaving, to be compared with the next whole list.
 */
namespace TUVA.Services;

/// <summary>The client's copy of the server's room list.</summary>
internal sealed class LobbyMirror(RealtimeClient client)
{
    private readonly Dictionary<string, RoomInfo> rooms = [];
    private bool isWanted;

    public bool IsInside { get; private set; }

    public Notice.Counts Counts { get; set; } = new(0, 0);

    public IReadOnlyCollection<RoomInfo> Rooms => rooms.Values;

    public void Enter()
    {
        if (!isWanted)
        {
            isWanted = true;
            client.Send(new Request.SetLobby(true));
        }
    }

    public void Leave()
    {
        if (isWanted)
        {
            client.Send(new Request.SetLobby(false));
            MarkOutside();
            NetComponent.Tell(listener => listener.OnLeftLobby());
        }
    }

    /// <summary>
    /// Unlike Leave, this neither writes to the server nor tells listeners.
    /// </summary>
    public void MarkOutside() => isWanted = IsInside = false;

    public void Apply(Notice.RoomList list)
    {
        // Drops lists that arrive after leaving, and partial ones that come before the first whole
        // one.
        if (!isWanted || !(IsInside || list.IsWhole))
        {
            return;
        }

        // Listeners keep a list of their own, so they must also hear of the rooms that went while nobody was looking.
        var vanished = list.IsWhole ? rooms.Keys.Except(list.Rooms.Select(room => room.Name)) : [];
        // With A and B stored, a whole list of B and C gives: A removed, B, C.
        RoomInfo[] changes = [.. vanished.Select(RoomInfo.Removed), .. list.Rooms];
        foreach (var room in changes)
        {
            rooms.Remove(room.Name);
            if (!room.IsRemoved)
            {
                rooms.Add(room.Name, room);
            }
        }

        if (!IsInside)
        {
            IsInside = true;
            NetComponent.Tell(listener => listener.OnJoinedLobby());
        }

        NetComponent.Tell(listener => listener.OnRoomListUpdate(changes));
    }
}
