using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;
using TUVA.Protocol;
using TUVA.Server.Rooms;
using TUVA.Server.Testing;

namespace TUVA.Server.Tests.Rooms;

public sealed class RoomRelayTests : IDisposable
{
    private const int SceneView = 1;

    private readonly RoomRelay relay = RoomRelay.Start(IPAddress.Loopback, 0, NullLogger.Instance);
    private readonly List<RelayPeer> peers = [];

    public void Dispose()
    {
        Parallel.ForEach(peers, peer => peer.Dispose());
        relay.Dispose();
    }

    [Theory]
    [InlineData(JoinMode.Join, "nowhere", JoinFailure.NoSuchRoom)]
    [InlineData(JoinMode.Join, "full", JoinFailure.RoomFull)]
    [InlineData(JoinMode.JoinOrCreate, "closed", JoinFailure.RoomClosed)]
    [InlineData(JoinMode.Create, "full", JoinFailure.NameTaken)]
    [InlineData(JoinMode.Random, "", JoinFailure.NoMatch)]
    public void A_join_that_cannot_succeed_says_why(JoinMode mode, string room, JoinFailure reason)
    {
        Connect().Join("full", options: new RoomOptions { MaxPlayers = 1 });
        Connect().Join("closed", options: new RoomOptions { IsOpen = false });
        Connect().Join("hidden", options: new RoomOptions { IsVisible = false });

        Assert.Equal(new Notice.JoinFailed(mode, reason), Connect().Join(room, mode));
    }

    [Fact]
    public void A_random_join_takes_the_fullest_room_with_the_wanted_properties()
    {
        foreach ((var room, var laps) in new[] { ("small", 3), ("big", 3), ("big", 3), ("long", 5), ("long", 5), ("long", 5) })
        {
            Connect().Join(room, options: new RoomOptions { Properties = { ["laps"] = laps } });
        }

        var answer = Connect().Join("", JoinMode.RandomOrCreate, wanted: new PropertySet { ["laps"] = 3 });

        Assert.Equal("big", Assert.IsType<Notice.Joined>(answer).Room.Name);
    }

    [Fact]
    public void The_lobby_follows_a_room_from_its_creation_until_it_is_hidden()
    {
        var browser = Connect();
        browser.Send(new Request.SetLobby(true));
        Assert.Empty(browser.Take<Notice.RoomList>().Rooms);

        var master = InRoom();
        InRoom();
        browser.Take<Notice.RoomList>(list => list.Rooms is [{ Name: "room", PlayerCount: 2, IsListed: true }]);
        browser.Take<Notice.Counts>(counts => counts == new Notice.Counts(3, 1));

        master.Send(new Request.ChangeRoom(IsOpen: true, IsVisible: false, []));
        browser.Take<Notice.RoomList>(list => list.Rooms is [{ Name: "room", IsRemoved: true }]);
    }

    [Fact]
    public void Nicknames_in_a_room_are_distinct_plain_and_short()
    {
        var longest = new string('x', RoomLimits.NicknameBytes);
        string[] wanted = ["Ada", "Ada", " Ada\n", "", new('x', RoomLimits.NameBytes), longest];

        var last =
            wanted.Select(name => Connect().Join("room", options: new() { MaxPlayers = 6 }, nickname: name)).ToList()[^1];

        Assert.Equal(
            ["Ada", "Ada (2)", "Ada (3)", "Player", longest, $"{longest[4..]} (2)"],
            Assert.IsType<Notice.Joined>(last).Players.Select(player => player.Nickname));
    }

    [Theory]
    [InlineData(CallTarget.All, "master sender other")]
    [InlineData(CallTarget.AllBuffered, "master sender other latecomer")]
    [InlineData(CallTarget.Others, "master other")]
    [InlineData(CallTarget.OthersBuffered, "master other latecomer")]
    [InlineData(CallTarget.Master, "master")]
    public void A_call_reaches_its_target_stamped_with_its_sender(CallTarget target, string receivers)
    {
        var room = new Dictionary<string, RelayPeer> { ["master"] = InRoom(), ["sender"] = InRoom(), ["other"] = InRoom() };

        room["sender"].Call(SceneView, "Honk", target);
        room["sender"].Settle();
        room["latecomer"] = InRoom();

        var reached = room.Keys.Where(name => Received<Notice.Called>(room[name]) is [{ Sender: 2 }]);
        Assert.Equal(receivers, string.Join(' ', reached));
    }

    [Fact]
    public void Only_an_owner_touches_a_view_and_only_the_master_the_room()
    {
        (var master, var intruder, var witness) = (InRoom(), InRoom(), InRoom());
        List<StreamHeader> streams = [];
        witness.StreamReceived += (header, _) => streams.Add(header);
        var mastersCar = master.Spawn("car");
        var ownCar = intruder.Spawn("car");
        witness.Take<Notice.Spawned>();
        witness.Take<Notice.Spawned>();

        intruder.Stream(new StreamHeader(mastersCar, master.Actor, 1), []);
        intruder.Stream(new StreamHeader(SceneView, master.Actor, 1), []);
        intruder.Stream(new StreamHeader(ownCar, master.Actor, 1), []);
        intruder.Send(new Request.Destroy(mastersCar));
        intruder.Send(new Request.Spawn(new SpawnOrder(mastersCar + 1, "car", default, default)));
        intruder.Send(new Request.ChangeRoom(false, false, []));
        intruder.Send(new Request.LoadScene("elsewhere"));
        intruder.Settle();

        Assert.Empty(Received<Notice>(witness));
        Assert.Equal([new StreamHeader(ownCar, intruder.Actor, 1)], streams);
    }

    [Fact]
    public void A_leaving_master_takes_their_objects_and_calls_along_and_hands_over()
    {
        (var master, var heir) = (InRoom(), InRoom());
        master.Spawn("gone");
        master.Call(SceneView, "Gone", CallTarget.AllBuffered);
        heir.Call(heir.Spawn("stays"), "Stays", CallTarget.AllBuffered);
        var wreck = heir.Spawn("wreck", number: 2);
        heir.Call(wreck, "Wrecked", CallTarget.AllBuffered);
        heir.Send(new Request.Destroy(wreck));
        master.Settle();

        master.Dispose();
        Assert.Equal(1, heir.Take<Notice.PlayerLeft>().Actor);
        heir.Send(new Request.LoadScene("track"));
        heir.Settle();

        var latecomer = Connect();
        Assert.True(latecomer.Join("room") is Notice.Joined { Scene: "track", Actor: 3 });
        Assert.True(Received<Notice>(latecomer)
            is [Notice.Spawned { Order.Template: "stays" }, Notice.Called { Invocation.Method: "Stays" }]);
    }

    [Fact]
    public void What_a_player_can_leave_in_a_room_is_bounded()
    {
        var hoarder = InRoom();
        for (var i = 1; i <= 100; i++)
        {
            hoarder.Spawn("car", i);
            hoarder.Call(SceneView, "Chat", CallTarget.OthersBuffered, i);
            hoarder.Send(new Request.ChangePlayer(new PropertySet { [$"key {i}"] = i }));
        }

        hoarder.Settle();
        var latecomer = Connect();

        Assert.Equal(RoomLimits.Properties, ((Notice.Joined)latecomer.Join("room")).Players[0].Properties.Count);
        Assert.Equal(RoomLimits.ViewsOfPlayer, Received<Notice.Spawned>(latecomer).Length);
        Assert.Equal(
            Enumerable.Range(1, 100).TakeLast(RoomLimits.BufferedCallsOfPlayer),
            Received<Notice.Called>(latecomer).Select(call => (int)call.Invocation.Arguments[0]));
    }

    [Theory]
    [InlineData("unknown kind", DisconnectCause.BadMessage)]
    [InlineData("cut short", DisconnectCause.BadMessage)]
    [InlineData("long name", DisconnectCause.BadMessage)]
    [InlineData("oversized stream", DisconnectCause.BadMessage)]
    [InlineData("flood", DisconnectCause.TooManyMessages)]
    public void A_bad_client_is_dropped_and_nobody_else(string offence, DisconnectCause cause)
    {
        (var bystander, var offender) = (InRoom(), InRoom());
        Action commit = offence switch
        {
            "unknown kind" => () => offender.Send([200]),
            "cut short" => () => offender.Send(new Request.LoadScene("track").Write(new WireWriter()).Written[..^1]),
            "long name" => () => offender.Send(new Request.LoadScene(new string('x', RoomLimits.NameBytes + 1))),
            "oversized stream" => () => offender.Stream(default, new byte[RoomLimits.StreamBytes]),
            _ => () => Enumerable.Range(0, 200).ToList().ForEach(_ => offender.Send(new Request.Destroy(0))),
        };

        offender.Idle += commit;
        offender.WaitUntil(() => offender.End is not null);

        Assert.Equal(cause, offender.End);
        Assert.Equal(offender.Actor, bystander.Take<Notice.PlayerLeft>().Actor);
        bystander.Settle();
    }

    [Fact]
    public void Another_version_of_the_protocol_is_refused_with_that_reason()
    {
        using var future = new RelayPeer(relay.Port, [.. Handshake.Greeting[..^1], 99]);

        Assert.Equal(DisconnectCause.VersionMismatch, future.End);
    }

    [Fact]
    public void Random_bytes_from_strangers_and_from_players_leave_the_relay_serving()
    {
        var random = new Random(7);
        var bystander = InRoom();
        using var stranger = new UdpClient();
        for (var i = 0; i < 2000; i++)
        {
            stranger.Send(Noise(random, random.Next(1, 1200)), new IPEndPoint(IPAddress.Loopback, relay.Port));
        }

        for (byte kind = 0; kind < 10; kind++)
        {
            var vandal = Connect();
            vandal.Join("other room", options: new() { MaxPlayers = 16 });
            vandal.Send([kind, .. Noise(random, 40)], DeliveryMethod.Unreliable);
        }

        InRoom().Call(SceneView, "StillThere", CallTarget.All);
        Assert.Equal("StillThere", bystander.Take<Notice.Called>().Invocation.Method);
    }

    [Fact]
    public void Mangled_messages_fail_only_as_malformed()
    {
        var random = new Random(11);
        var properties = new PropertySet { ["text"] = "a", ["whole"] = 1, ["place"] = System.Numerics.Vector3.One };
        var sound = new Request.Join(JoinMode.Join, "room", properties, new(), "Ada", properties).Write(new())
            .Written.ToArray();

        for (var i = 0; i < 5000; i++)
        {
            var mangled = sound[..random.Next(1, sound.Length + 1)];
            mangled[random.Next(mangled.Length)] = (byte)random.Next(16);
            Assert.True(Record.Exception(() => Request.Read(mangled)) is null or MalformedMessageException);
            Assert.True(Record.Exception(() => Notice.Read(mangled)) is null or MalformedMessageException);
        }
    }

    [Fact]
    public void Calls_arrive_whole_and_in_order_over_a_bad_line()
    {
        using var proxy = new LossyProxy(relay.Port, TimeSpan.FromMilliseconds(30), loss: 0.15);
        using var faraway = new RelayPeer(proxy.Address.Port);
        faraway.Join("room");

        for (var i = 0; i < 100; i++)
        {
            faraway.Call(SceneView, "Count", CallTarget.All, i, new string('x', 200));
        }

        Assert.Equal(
            Enumerable.Range(0, 100), Received<Notice.Called>(faraway).Select(call => (int)call.Invocation.Arguments[0]));
    }

    private static byte[] Noise(Random random, int length)
    {
        var noise = new byte[length];
        random.NextBytes(noise);
        return noise;
    }

    private static T[] Received<T>(RelayPeer peer)
    {
        peer.Settle();
        return [.. peer.Inbox.OfType<T>()];
    }

    /// <summary>Each from an address of its own, as players are, so that one who is kept out keeps nobody else out.</summary>
    private RelayPeer Connect()
    {
        peers.Add(new RelayPeer(relay.Port, from: new IPAddress([127, 0, 0, (byte)(peers.Count + 2)])));
        return peers[^1];
    }

    private RelayPeer InRoom()
    {
        var peer = Connect();
        peer.Join("room");
        return peer;
    }
}
