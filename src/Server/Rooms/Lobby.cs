namespace TUVA.Server.Rooms;

/// <summary>Keeps the rooms, finds players a place in one, and keeps those who are browsing up to date.</summary>
internal sealed class Lobby
{
    private readonly Dictionary<string, Room> rooms = [];
    private readonly HashSet<Client> browsers = [];
    private readonly HashSet<string> changedRooms = [];
    private Notice.Counts publishedCounts = new(0, 0);
    private int lastRoomNumber;

    public void Enter(Client client)
    {
        if (client.Member is null && browsers.Add(client))
        {
            client.Send(new Notice.RoomList(true, [.. rooms.Values.Select(room => room.Info).Where(room => room.IsVisible)]));
            client.Send(publishedCounts);
        }
    }

    public void Leave(Client client) => browsers.Remove(client);

    public void Join(Client client, Request.Join request)
    {
        var failure = client.Member is null ? Place(client, request) : JoinFailure.AlreadyInRoom;
        if (failure is { } reason)
        {
            client.Send(new Notice.JoinFailed(request.Mode, reason));
        }
    }

    /// <summary>Sends what changed since the last time as one batch, however busy the rooms have been.</summary>
    public void Publish(int playersOnline)
    {
        if (changedRooms.Count > 0)
        {
            SendToBrowsers(new Notice.RoomList(false, [.. changedRooms.Select(Listing)]));
            changedRooms.Clear();
        }

        if (publishedCounts.Players != playersOnline || publishedCounts.Rooms != rooms.Count)
        {
            publishedCounts = new Notice.Counts(playersOnline, rooms.Count);
            SendToBrowsers(publishedCounts);
        }
    }

    private JoinFailure? Place(Client client, Request.Join request)
    {
        var name = PlainText.Line(request.RoomName, RoomLimits.NameLength);
        var isRandom = request.Mode is JoinMode.Random or JoinMode.RandomOrCreate;
        var room = isRandom ? FindMatch(request.Wanted) : rooms.GetValueOrDefault(name);
        var failure = (room, request.Mode) switch
        {
            (null, JoinMode.Join) => JoinFailure.NoSuchRoom,
            (null, JoinMode.Random) => JoinFailure.NoMatch,
            (null, _) => rooms.Count >= RoomLimits.Rooms ? JoinFailure.ServerFull : null,
            (_, JoinMode.Create) => JoinFailure.NameTaken,
            _ => room.Refusal,
        };

        if (failure is null)
        {
            Leave(client);
            room ??= Create(isRandom || name.Length == 0 ? MakeUpName() : name, request.Options);
            room.Admit(client, request.Nickname, request.PlayerProperties);
        }

        return failure;
    }

    private Room? FindMatch(PropertySet wanted) => rooms.Values
        .Where(room => room.Info.IsVisible && room.Refusal is null && room.Info.Properties.Includes(wanted))
        .MaxBy(room => room.Info.PlayerCount);

    private Room Create(string name, RoomOptions options)
    {
        var room = new Room(name, options);
        room.Changed += OnRoomChanged;
        rooms.Add(name, room);
        return room;
    }

    private string MakeUpName()
    {
        string name;
        do
        {
            name = $"Room {++lastRoomNumber}";
        }
        while (rooms.ContainsKey(name));
        return name;
    }

    private void OnRoomChanged(Room room)
    {
        changedRooms.Add(room.Info.Name);
        if (room.Info.PlayerCount == 0)
        {
            rooms.Remove(room.Info.Name);
        }
    }

    private RoomInfo Listing(string name) =>
        rooms.TryGetValue(name, out var room) && room.Info.IsVisible ? room.Info : RoomInfo.Removed(name);

    private void SendToBrowsers(Notice notice)
    {
        foreach (var browser in browsers)
        {
            browser.Send(notice);
        }
    }
}
