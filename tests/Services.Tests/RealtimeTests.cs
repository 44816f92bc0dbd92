/*
 * Plays the Realtime client against a real relay, with RelayPeer clients as the other players in
 * the room. Everything runs on the test's thread: Await runs the world's frames and polls the
 * peers, while a waiting peer runs the world's frames through its Idle. A Probe writes each
 * callback and remote call that reaches it to Heard, which the tests compare with what should have
 * happened. The world must exist before a probe is added, and a peer must have joined before it
 * spawns, since its view ids are made from its actor number.
 */
using TUVA.Protocol;
using TUVA.Server.Testing;

namespace TUVA.Services.Tests;

public sealed class RealtimeTests
{
    /// <summary>
    /// The view id that AddProbe gives by default, in the "track" scene too, so that a peer can
    /// call a probe it did not spawn.
    /// </summary>
    private const int SceneView = 1;

    [Fact]
    public void A_visit_to_a_room_is_told_step_by_step()
    {
        using var online = new OnlineWorld(NewCatalog());
        var probe = AddProbe();
        var master = online.NewPeer();
        master.Join("room", nickname: "Ada");
        // The same nickname as the master's, on purpose: the second holder is told apart as "Ada
        // (2)".
        Realtime.Nickname = "Ada";

        Realtime.Connect();
        online.Await(() => Realtime.IsConnected);
        Realtime.JoinLobby();
        online.Await(() => Realtime.Rooms.Count == 1);
        Realtime.JoinRoom("nowhere");
        online.Await(() => Realtime.State == ConnectionState.InLobby);
        Realtime.JoinRoom("room");
        online.Await(() => Realtime.InRoom);
        var mastersCar = master.Spawn("car");
        online.Await(() => Realtime.FindView(mastersCar) is { IsMine: false });
        master.Send(new Request.Leave());
        online.Await(() => Realtime.IsMaster);
        // The car goes with the player who spawned it, although the room lives on under a new
        // master.
        Assert.Null(Realtime.FindView(mastersCar));
        Realtime.LeaveRoom();
        online.Await(() => Realtime.State == ConnectionState.Connected);
        Realtime.JoinLobby();
        // With its last player gone the room is no longer listed.
        online.Await(() => Realtime.InLobby && Realtime.Rooms.Count == 0);
        online.Server.Dispose();
        online.Await(() => !Realtime.IsConnected);

        Assert.Equal(
            "connected, lobby, NoSuchRoom, joined as Ada (2), Ada left, master Ada (2), left, connected, lobby, ServerClosed",
            string.Join(", ", probe.Heard));
    }

    [Fact]
    public void Without_a_fixed_region_the_one_that_answers_is_taken_and_a_silent_fixed_one_is_reported()
    {
        // A loss of 1 drops every datagram, as the random number it is compared with stays below
        // 1. The port is open but never answers, and nothing is sent on to port 1.
        using var silent = new LossyProxy(serverPort: 1, TimeSpan.Zero, loss: 1);
        using var online = new OnlineWorld(
            adjust: settings => settings with { Regions = new Dictionary<string, Uri> { ["eu"] = silent.Address } });
        var probe = AddProbe();

        Realtime.Connect();
        online.Await(() => Realtime.IsConnected);
        Assert.Equal("us", Realtime.Region);
        Realtime.Disconnect();
        online.Await(() => !Realtime.IsConnected);
        Realtime.FixedRegion = "eu";
        Realtime.Connect();
        online.Await(() => Realtime.State == ConnectionState.Disconnected);

        Assert.Equal(["connected", "ClientRequest", "ServerUnreachable"], probe.Heard);
    }

    [Fact]
    public void A_late_joiner_gets_the_rooms_objects_and_calls_only_once_its_scene_is_there()
    {
        using var online = new OnlineWorld(NewCatalog());
        var master = online.NewPeer();
        master.Join("room");
        master.Send(new Request.LoadScene("track"));
        // Neither this template, which has no NetView, nor the unknown one below may leave an
        // object behind or stop the car after them from appearing.
        master.Spawn("not networked");
        master.Spawn("unknown", number: 2);
        var car = master.Spawn("car", number: 3);
        master.Call(SceneView, nameof(Probe.Start), CallTarget.AllBuffered);
        // The relay must have read all this before the client joins, or it would not be a late
        // joiner.
        master.Settle();

        Realtime.SyncsScenes = true;
        JoinRoom(online);
        // The view is null until the scene is loaded. A buffered call that ran before then would
        // find no probe, and this wait would time out.
        online.Await(() => Realtime.FindView(SceneView)?.Get<Probe>()!.Heard is ["start"]);

        Assert.Equal(["track probe", "car"], Scenes.Roots().Select(root => root.Name));
        Assert.NotNull(Realtime.FindView(car));
    }

    [Fact]
    public void A_call_runs_only_if_it_is_marked_and_its_sender_and_arguments_are_right()
    {
        using var online = new OnlineWorld(NewCatalog());
        // The client comes first and so is the master, which makes the guest's call to Start below
        // one from the wrong sender.
        JoinRoom(online);
        var probe = AddProbe();
        var guest = online.NewPeer();
        guest.Join("room", nickname: "Eve");

        guest.Call(SceneView, nameof(Probe.Start), CallTarget.All);
        // If this ran, the probe would be destroyed and could not hear the "start" that the test
        // waits for.
        guest.Call(SceneView, nameof(Component.DestroyNow), CallTarget.All);
        guest.Call(SceneView, nameof(Probe.Push), CallTarget.All);
        guest.Call(SceneView, nameof(Probe.Push), CallTarget.All, "hard");
        guest.Call(SceneView, nameof(Probe.Push), CallTarget.All, new Vector3(float.NaN));
        // The only sound call. The guest passes just the force; the sender parameter is filled in
        // on the receiving side, hence "Eve pushed 7".
        guest.Call(SceneView, nameof(Probe.Push), CallTarget.All, new Vector3(7));
        guest.Settle();
        probe.View!.Call(nameof(Probe.Start), CallTarget.Master);

        online.Await(() => probe.Heard.Contains("start"));
        Assert.Equal(["Eve pushed 7", "start"], probe.Heard);
    }

    [Fact]
    public void A_stream_keeps_its_newest_sound_values()
    {
        using var online = new OnlineWorld(NewCatalog());
        JoinRoom(online);
        var owner = online.NewPeer();
        owner.Join("room");
        var car = owner.Spawn("car");
        online.Await(() => Realtime.FindView(car) is not null);
        var copy = Realtime.FindView(car)!.Get<Probe>()!;

        // Sequence 4 comes after 5 and is ignored whole. In 6 the infinite speed and the vector in
        // place of a name are refused one by one, while lap 3 is taken. In 7 only a speed is sent,
        // so the other two stay.
        Assert.Equal((10, "Ada", 1), After(sequence: 5, 10f, "Ada", 1));
        Assert.Equal((10, "Ada", 1), After(sequence: 4, 20f, "stale", 2));
        Assert.Equal((10, "Ada", 3), After(sequence: 6, float.PositiveInfinity, Vector3.One, 3));
        Assert.Equal((30, "Ada", 3), After(sequence: 7, 30f));

        (float, string, int) After(int sequence, params object[] values)
        {
            var writer = new WireWriter();
            var block = writer.BeginBlock();
            Array.ForEach(values, value => writer.Value(value));
            writer.EndBlock(block);
            owner.Stream(new StreamHeader(car, 0, sequence), writer.Written);
            // Travels reliably and in order behind the stream, so once it is heard the stream has
            // been dealt with, even if that changed nothing.
            owner.Call(car, nameof(Probe.Push), CallTarget.Others, Vector3.Zero);
            online.Await(() => copy.Heard.Count > 0);
            // Otherwise the next round's wait would end at once on this round's call.
            copy.Heard.Clear();
            return (copy.speed, copy.driver, copy.lap);
        }
    }

    [Fact]
    public void An_own_object_is_announced_and_streamed_and_its_end_is_reported()
    {
        using var online = new OnlineWorld(NewCatalog());
        JoinRoom(online);
        var watcher = online.NewPeer();
        watcher.Join("room");
        float seenSpeed = 0;
        // Reads only the first value of the block, the speed that WriteStream puts there.
        watcher.StreamReceived += (_, values) => seenSpeed = new NetStreamReader(new WireReader(values).Block()).Read(0f);

        var car = Realtime.Instantiate("car", Vector3.UnitX, Quaternion.Identity);
        car.Get<Probe>()!.speed = 42;

        var order = watcher.Take<Notice.Spawned>().Order;
        Assert.Equal(new SpawnOrder(car.Get<NetView>()!.ViewId, "car", Vector3.UnitX, Quaternion.Identity), order);
        // Streams sent before the speed was set may carry 0, so this waits for the value instead
        // of checking the first one.
        watcher.WaitUntil(() => seenSpeed == 42);
        // Loading another scene takes the car away without an explicit destroy, and the relay's
        // players must still be told.
        Scenes.Load("track");
        Assert.Equal(order.ViewId, watcher.Take<Notice.Destroyed>().ViewId);
    }

    /// <summary>
    /// Works whether or not a peer has made the room already; if none has, the client becomes its
    /// master.
    /// </summary>
    private static void JoinRoom(OnlineWorld online)
    {
        Realtime.Connect();
        online.Await(() => Realtime.IsConnected);
        Realtime.JoinOrCreateRoom("room", new RoomOptions());
        online.Await(() => Realtime.InRoom);
    }

    private static Catalog NewCatalog()
    {
        var catalog = new Catalog();
        // Scene id 0 instead of SceneView: a spawned car is found under the id in its spawn order.
        catalog.AddTemplate("car", () => AddProbe("car", sceneId: 0).Owner);
        catalog.AddTemplate("not networked", () => new SceneObject("not networked"));
        catalog.AddScene("track", () => AddProbe("track probe"));
        return catalog;
    }

    private static Probe AddProbe(string name = "probe", int sceneId = SceneView)
    {
        var holder = new SceneObject(name);
        holder.Add<NetView>(view => view.sceneId = sceneId);
        return holder.Add<Probe>();
    }

    private sealed class Probe : NetComponent, INetObservable
    {
        public float speed;
        public string driver = "";
        public int lap;

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Run only when the room's master is the caller; Push below takes calls from any player.
        /// </summary>
        [RemoteCall(CallSender.Master)]
        public void Start() => Heard.Add("start");

        [RemoteCall]
        public void Push(Vector3 force, NetPlayer sender) => Heard.Add($"{sender.Nickname} pushed {force.X}");

        public void WriteStream(NetStreamWriter stream) => stream.Write(speed);

        /// <summary>
        /// Each Read is given the present value, which is what comes back when the stream has ended
        /// or holds something unsound there. A stream from WriteStream, with its speed alone, thus
        /// leaves driver and lap as they were.
        /// </summary>
        public void ReadStream(ref NetStreamReader stream) =>
            (speed, driver, lap) = (stream.Read(speed), stream.Read(driver), stream.Read(lap));

        protected override void OnConnected() => Heard.Add("connected");

        protected override void OnDisconnected(DisconnectCause cause) => Heard.Add($"{cause}");

        protected override void OnJoinedLobby() => Heard.Add("lobby");

        protected override void OnJoinRoomFailed(JoinFailure reason) => Heard.Add($"{reason}");

        protected override void OnJoinedRoom() => Heard.Add($"joined as {Realtime.LocalPlayer.Nickname}");

        protected override void OnLeftRoom() => Heard.Add("left");

        protected override void OnPlayerLeft(NetPlayer player) => Heard.Add($"{player.Nickname} left");

        protected override void OnMasterSwitched(NetPlayer master) => Heard.Add($"master {master.Nickname}");
    }
}
