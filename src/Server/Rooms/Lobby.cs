namespace TUVA.Server.Rooms;

/// <summary>
/// Keeps the rooms, finds players a place in one, and keeps those who are browsing up to date. What a browser is sent is
/// bounded in bytes: a room is listed with only as many of its properties as fit a listing, lists go in pages, and the
/// changes of one round are cut off at a budget, the rest waiting for the next round.
/// </summary>
internal sealed class Lobby(AddressBook addresses)
{
    private readonly Dictionary<string, Room> rooms = [];
    private readonly HashSet<Client> browsers = [];
    private readonly List<string> changedRooms = [];
    private readonly WireWriter sizer = new();
    private Notice.Counts publishedCounts = new(0, 0);
    private int lastRoomNumber;

    public void Enter(Client client)
    {
        if (client.Member is null && browsers.Add(client))
        {
            RoomInfo[] listings = [.. rooms.Values.Where(room => room.Info.IsVisible).Select(room => Listing(room.Info))];
            SendPages(client, isWhole: true, listings);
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

    /// <summary>Sends what changed since the last round, up to the round's budget, however busy the rooms have been.</summary>
    public void Publish(int playersOnline)
    {
        if (changedRooms.Count > 0)
        {
            var round = TakeRound();
            foreach (var browser in browsers)
            {
                SendPages(browser, isWhole: false, round);
            }
        }

        if (publishedCounts.Players != playersOnline || publishedCounts.Rooms != rooms.Count)
        {
            publishedCounts = new Notice.Counts(playersOnline, rooms.Count);
            foreach (var browser in browsers)
            {
                browser.Send(publishedCounts);
            }
        }
    }

    private List<RoomInfo> TakeRound()
    {
        List<RoomInfo> round = [];
        var bytes = 0;
        var taken = 0;
        for (; taken < changedRooms.Count && (taken == 0 || bytes < RoomLimits.ListPageBytes); taken++)
        {
            var listing = rooms.TryGetValue(changedRooms[taken], out var room) && room.Info.IsVisible
                ? Listing(room.Info)
                : RoomInfo.Removed(changedRooms[taken]);
            round.Add(listing);
            bytes += SizeOf(listing);
        }

        changedRooms.RemoveRange(0, taken);
        return round;
    }

    private void SendPages(Client browser, bool isWhole, IReadOnlyList<RoomInfo> listings)
    {
        List<RoomInfo> page = [];
        var bytes = 0;
        for (var i = 0; i <= listings.Count; i++)
        {
            var size = i < listings.Count ? SizeOf(listings[i]) : 0;
            if (i == listings.Count || (page.Count > 0 && bytes + size > RoomLimits.ListPageBytes))
            {
                // Only the first page is the whole list: the later ones add to it as changes do.
                browser.Send(new Notice.RoomList(isWhole, [.. page]));
                (isWhole, bytes) = (false, 0);
                page.Clear();
                if (i == listings.Count)
                {
                    break;
                }
            }

            page.Add(listings[i]);
            bytes += size;
        }
    }

    private JoinFailure? Place(Client client, Request.Join request)
    {
        var name = PlainText.Line(request.RoomName, RoomLimits.NameBytes);
        var isRandom = request.Mode is JoinMode.Random or JoinMode.RandomOrCreate;
        var room = isRandom ? FindMatch(request.Wanted) : rooms.GetValueOrDefault(name);
        var failure = (room, request.Mode) switch
        {
            (null, JoinMode.Join) => JoinFailure.NoSuchRoom,
            (null, JoinMode.Random) => JoinFailure.NoMatch,
            (null, _) => rooms.Count >= RoomLimits.Rooms || !addresses.MayCreateRoom(client.Address)
                ? JoinFailure.ServerFull
                : null,
            (_, JoinMode.Create) => JoinFailure.NameTaken,
            _ => room.Refusal,
        };

        if (failure is null)
        {
            Leave(client);
            room ??= Create(isRandom || name.Length == 0 ? MakeUpName() : name, request.Options, client);
            room.Admit(client, request.Nickname, request.PlayerProperties);
        }

        return failure;
    }

    private Room? FindMatch(PropertySet wanted) => rooms.Values
        .Where(room => room.Info.IsVisible && room.Refusal is null && room.Info.Properties.Includes(wanted))
        .MaxBy(room => room.Info.PlayerCount);

    private Room Create(string name, RoomOptions options, Client creator)
    {
        var room = new Room(name, options, creator.Address);
        room.Changed += OnRoomChanged;
        rooms.Add(name, room);
        addresses.Count(creator.Address, rooms: 1);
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
        if (!changedRooms.Contains(room.Info.Name))
        {
            changedRooms.Add(room.Info.Name);
        }

        if (room.Info.PlayerCount == 0 && rooms.Remove(room.Info.Name))
        {
            addresses.Count(room.Creator, rooms: -1);
        }
    }

    /// <summary>The room as the list shows it, with its first properties as far as they fit.</summary>
    private RoomInfo Listing(RoomInfo room)
    {
        var listed = new PropertySet();
        var bytes = 0;
        foreach ((var key, var value) in room.Properties)
        {
            bytes += sizer.Reset().Text(key).Value(value).Length;
            if (bytes > RoomLimits.ListedPropertyBytes)
            {
                break;
            }

            listed[key] = value;
        }

        return room with { Properties = listed };
    }

    private int SizeOf(RoomInfo listing) => new Notice.RoomList(false, [listing]).Write(sizer.Reset()).Length;
}
