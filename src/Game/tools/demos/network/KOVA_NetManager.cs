/*
 * Runs the network demo's lobby as a chain of requests and answers. The button methods only send
 * requests to Realtime; the overridden callbacks then write the status and choose the panels
 * through ShowPanels. Connect leads to OnConnected, which asks for the lobby, and OnJoinedLobby
 * opens the room list. Creating or joining a room ends in EnterRoom, which loads the gameplay
 * scene. The first instance keeps its root object across scenes, so chat and status go on working
 * there.
 */
using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.Services;
using TUVA.UI;
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>The network demo's lobby: nickname, room list and chat. It stays on the screen in the city.</summary>
public sealed class KOVA_NetManager : NetComponent
{
    /// <summary>
    /// Applied by Chat before sending and by RPCChat again on arrival, so both ends must agree on
    /// it.
    /// </summary>
    public const int LongestChatText = 80;

    /// <summary>
    /// Compared with the trimmed length, so three letters and a space are refused. The message in
    /// Connect spells the number out and has to change with it.
    /// </summary>
    private const int ShortestNickname = 4;
    private const int ChatLinesKept = 7;

    public string gameplaySceneName = "Gameplay Scene Name";

    [Required] public TextField nickPanel = null!;

    /// <summary>The panel that holds <see cref="nickPanel"/>, and is shown and hidden with it.</summary>
    [Required] public SceneObject nickFrame = null!;
    [Required] public SceneObject browseRoomsPanel = null!;
    [Required] public SceneObject createRoomButton = null!;
    [Required] public SceneObject exitRoomButton = null!;
    [Required] public SceneObject chatLinesPanel = null!;
    [Required] public SceneObject noRoomsYet = null!;

    [Required] public Label status = null!;
    [Required] public Label informer = null!;
    [Required] public Label totalOnlinePlayers = null!;
    [Required] public Label totalRooms = null!;
    [Required] public Label region = null!;

    [Required] public KOVA_NetUIRoom roomTemplate = null!;
    [Required] public SceneObject roomsContent = null!;
    [Required] public KOVA_NetUIChatLine chatLineTemplate = null!;
    [Required] public SceneObject chatLinesContent = null!;

    private readonly RoomBrowser rooms = new();
    /// <summary>
    /// The rows on show, oldest first, so that the one to drop is always at the front.
    /// </summary>
    private readonly Queue<SceneObject> chatLines = new();

    private enum Place
    {
        Outside,
        /// <summary>
        /// No panel belongs to this place, so ShowPanels hides all five until a callback reports
        /// where the player has got to.
        /// </summary>
        OnTheWay,
        Lobby,
        Room,
    }

    public static KOVA_NetManager? Instance { get => field.OrNull(); private set; }

    public void Connect()
    {
        if (nickPanel.Text.Trim().Length < ShortestNickname)
        {
            Announce("4 Characters Needed At Least");
        }
        else if (Realtime.IsConnected)
        {
            // The connection outlasts leaving the lobby, and OnConnected, which otherwise asks for
            // the lobby, is not awaited here. So this branch sets the name and asks for it
            // directly.
            Realtime.Nickname = nickPanel.Text;
            Realtime.JoinLobby();
            ShowPanels(Place.OnTheWay);
        }
        else
        {
            ConnectToServer();
        }
    }

    public void ConnectToServer()
    {
        Log.Info(status.Text);
        status.Text = informer.Text = "Connecting to server";
        // The name is set before connecting, since OnConnected goes straight on to the lobby
        // without setting it.
        Realtime.Nickname = nickPanel.Text;
        Realtime.Connect();
        ShowPanels(Place.OnTheWay);
        Announce(status.Text);
    }

    public void CreateRoom() => NetDemoRooms.JoinOrCreate();

    public void JoinSelectedRoom(KOVA_NetUIRoom room) => Realtime.JoinRoom(room.roomName.Text);

    public void ExitRoom() => Realtime.LeaveRoom();

    public void ExitLobby() => Realtime.LeaveLobby();

    public void LoadLevel(string level) => Realtime.LoadScene(level);

    public void Chat(TextField field)
    {
        // Text that PlainText.Line reduces to nothing is not sent, yet the field is emptied below
        // in either case.
        if (PlainText.Line(field.Text, LongestChatText) is { Length: > 0 } text)
        {
            // The nickname travels with the text because RPCChat compares it with the sender's own
            // and drops the line if they differ.
            View?.Call(nameof(RPCChat), CallTarget.AllBuffered, Realtime.LocalPlayer.Nickname, text);
        }

        field.Text = "";
    }

    /// <summary>Nobody speaks under another's name.</summary>
    [RemoteCall]
    public void RPCChat(string nickName, string text, NetPlayer sender)
    {
        if (nickName != sender.Nickname)
        {
            return;
        }

        var line = Rows.Add(chatLineTemplate, chatLinesContent);
        line.Line($"{nickName} : {PlainText.Line(text, LongestChatText)}");
        chatLines.Enqueue(line.Owner);
        // Checked after adding, so the eighth line pushes out the first and seven remain.
        if (chatLines.Count > ChatLinesKept)
        {
            Rows.Discard([chatLines.Dequeue()]);
        }
    }

    protected override void OnCreate()
    {
        // A second copy, as when the lobby scene is loaded again, removes its own object.
        // Returning here leaves Instance with the first copy, which holds the current rooms and
        // chat.
        if (Instance is not null)
        {
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.Root.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        status.Text = "Ready to connect";
        nickPanel.Text = NetDemoRooms.NewPlayerName();
        ShowPanels(Place.Outside);
    }

    protected override void OnFrame()
    {
        // Polled each frame, as no callback here brings these counts; outside the lobby the three
        // labels are blank.
        if (Realtime.InLobby)
        {
            totalOnlinePlayers.Set($"Total Online Players: {Realtime.PlayersOnline}");
            totalRooms.Set($"Total Online Rooms: {Realtime.RoomsOnline}");
            region.Set($"Region: {Realtime.Region}");
        }
        else
        {
            totalOnlinePlayers.Text = totalRooms.Text = region.Text = "";
        }
    }

    protected override void OnConnected()
    {
        informer.Text = "";
        Log.Info("Connected to server");
        Report("Entering to lobby", Place.OnTheWay);
        Realtime.JoinLobby();
        Announce("Connected to server, Entering to lobby");
    }

    protected override void OnJoinedLobby()
    {
        Report("Entered to lobby", Place.Lobby);
        Announce("Entering to lobby");
    }

    protected override void OnCreatedRoom() => EnterRoom("Created room");

    protected override void OnJoinedRoom() => EnterRoom("Joined room");

    protected override void OnJoinRoomFailed(JoinFailure reason) => Announce($"The room could not be joined: {reason}");

    protected override void OnRoomListUpdate(IReadOnlyList<RoomInfo> changes)
    {
        // Removed rooms skip the check for the demo's mark, so that a removal reaches the browser
        // whatever properties it carries. Other rooms without the mark are left out.
        rooms.Update(changes.Where(room => room.IsRemoved || NetDemoRooms.IsDemoRoom(room)), room =>
        {
            var row = Rows.Add(roomTemplate, roomsContent);
            row.Check(room.Name, $"{room.PlayerCount} / {room.MaxPlayers}");
            return row.Owner;
        });
        // Read after Update, so that the notice reflects the changes just applied.
        noRoomsYet.SetActive(rooms.IsEmpty);
    }

    protected override void OnLeftRoom() => Report("Exited room", Place.Lobby);

    protected override void OnLeftLobby() => Report("Exited to lobby", Place.Outside);

    protected override void OnDisconnected(DisconnectCause cause)
    {
        informer.Text = "";
        Report("Disconnected", Place.Outside);
    }

    private static void Announce(string message) => KOVA_UI_Informer.Instance?.Display(message);

    /// <summary>
    /// Clears the lines of the previous room before the new one is shown. Discard needs the queue
    /// still filled, so Clear comes second.
    /// </summary>
    private void EnterRoom(string how)
    {
        Rows.Discard(chatLines);
        chatLines.Clear();
        Report(how, Place.Room);
        Announce($"{how}, You can spawn your vehicle from 'Options' menu");
        LoadLevel(gameplaySceneName);
    }

    private void Report(string newStatus, Place place)
    {
        Log.Info(status.Text = newStatus);
        ShowPanels(place);
    }

    /// <summary>
    /// Sets all five on every call, so no caller needs to know the previous place. Room, for
    /// example, shows the exit button and chat and hides the other three.
    /// </summary>
    private void ShowPanels(Place place)
    {
        nickFrame.SetActive(place == Place.Outside);
        browseRoomsPanel.SetActive(place == Place.Lobby);
        createRoomButton.SetActive(place == Place.Lobby);
        exitRoomButton.SetActive(place == Place.Room);
        chatLinesPanel.SetActive(place == Place.Room);
    }
}
