namespace TUVA.Services;

/// <summary>
/// The realtime multiplayer client of the current world. Operations return at once and are answered through the hooks of
/// <see cref="NetComponent"/>; one that does not fit the present <see cref="State"/> does nothing.
/// </summary>
public static class Realtime
{
    public static ConnectionState State => Client.State;

    /// <summary>Connected and ready, in a room or not.</summary>
    public static bool IsConnected => State > ConnectionState.Connecting;

    public static bool InLobby => Client.Lobby.IsInside;

    public static bool InRoom => Room is not null;

    public static NetRoom? Room => Client.Room;

    public static NetPlayer LocalPlayer => Client.LocalPlayer;

    public static bool IsMaster => Room?.Master == LocalPlayer;

    /// <summary>The name to join rooms under. <see cref="LocalPlayer"/> has the one that the room settled on.</summary>
    public static string Nickname
    {
        get => Client.Nickname;
        set => Client.Nickname = value;
    }

    /// <summary>The region of the next connection; empty takes the one that answers first.</summary>
    public static string FixedRegion
    {
        get => Client.FixedRegion;
        set => Client.FixedRegion = value;
    }

    /// <summary>The region connected to, or empty.</summary>
    public static string Region => Client.Link?.Region ?? "";

    /// <summary>Milliseconds to the server and back.</summary>
    public static int Ping => Client.Link?.RoundTrip ?? 0;

    /// <summary>As last heard in the lobby.</summary>
    public static int PlayersOnline => Client.Lobby.Counts.Players;

    /// <inheritdoc cref="PlayersOnline"/>
    public static int RoomsOnline => Client.Lobby.Counts.Rooms;

    /// <summary>The room list as last heard in the lobby.</summary>
    public static IReadOnlyCollection<RoomInfo> Rooms => Client.Lobby.Rooms;

    /// <summary>How many times a second waiting messages are sent, at least. Takes effect with the next connection.</summary>
    public static int SendRate
    {
        get => Client.SendRate;
        set => Client.SendRate = Math.Max(1, value);
    }

    /// <summary>How many times a second the views write their streams, at most once a frame.</summary>
    public static int StreamRate
    {
        get => Client.Streams.Rate;
        set => Client.Streams.Rate = Math.Max(1, value);
    }

    /// <summary>
    /// Whether the master's <see cref="LoadScene(int)"/> takes the room along, and whether this client follows it.
    /// </summary>
    public static bool SyncsScenes
    {
        get => Client.SyncsScenes;
        set => Client.SyncsScenes = value;
    }

    internal static RealtimeClient Client => World.Current.Get<RealtimeClient>();

    public static void Connect() => Client.Connect();

    public static void Disconnect() => Client.Disconnect();

    public static void JoinLobby() => Client.JoinLobby();

    public static void LeaveLobby() => Client.Lobby.Leave();

    public static void CreateRoom(string name, RoomOptions options) => Client.Join(JoinMode.Create, name, [], options);

    public static void JoinRoom(string name) => Client.Join(JoinMode.Join, name, [], new RoomOptions());

    public static void JoinOrCreateRoom(string name, RoomOptions options) =>
        Client.Join(JoinMode.JoinOrCreate, name, [], options);

    /// <summary>
    /// Joins the fullest open room that has the wanted properties; failing that, creates one if given its options.
    /// </summary>
    public static void JoinRandomRoom(PropertySet wanted, RoomOptions? orCreate = null) =>
        Client.Join(orCreate is null ? JoinMode.Random : JoinMode.RandomOrCreate, "", wanted, orCreate ?? new RoomOptions());

    public static void LeaveRoom() => Client.LeaveRoom();

    /// <summary>
    /// Sets a property of the local player at once, and tells the room. Properties go along into the next room.
    /// </summary>
    public static void SetPlayerProperty(string key, object value)
    {
        LocalPlayer.Properties[key] = value;
        Client.SendToRoom(new Request.ChangePlayer(new PropertySet { [key] = value }));
    }

    /// <summary>Master only.</summary>
    public static void ChangeRoom(bool isOpen, bool isVisible, PropertySet? changes = null) =>
        Client.SendToRoom(new Request.ChangeRoom(isOpen, isVisible, changes ?? []));

    /// <summary>Loads a scene, and holds back the room's messages until it is there. See <see cref="SyncsScenes"/>.</summary>
    public static void LoadScene(int buildIndex) =>
        LoadScene(World.Current.Settings.Catalog.FindScene(buildIndex)?.Name ?? $"number {buildIndex}");

    /// <inheritdoc cref="LoadScene(int)"/>
    public static void LoadScene(string name) => Client.LoadScene(name);

    /// <summary>
    /// Instantiates a template of the catalogue, which has a <see cref="NetView"/> on its root, for the whole room.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no room, or no such template.</exception>
    public static SceneObject Instantiate(string template, Vector3 position, Quaternion rotation) =>
        Client.Views.Spawn(template, position, rotation);

    /// <summary>Destroys an object of the local player for the whole room.</summary>
    public static void Destroy(SceneObject owned)
    {
        if (owned.Get<NetView>() is not { IsMine: false })
        {
            // A view reports its own end, so that objects which go with their scene are not left behind for the others.
            owned.Destroy();
        }
    }

    public static NetView? FindView(int viewId) => Client.Views.Find(viewId);
}
