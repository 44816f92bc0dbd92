/*
 * Drives the lobby as a set of panels, of which OpenMenu shows one at a time, while Realtime holds
 * the connection. A button typically sends a request and opens a waiting panel, and the answering
 * callback opens the next: login runs from LoginButton through OnConnected to the selection panel.
 * OnEnable sets the send rates and then either asks for a login or, if the connection has lasted,
 * brings the name and the room list up to date. Matchmaking and the stay in a room share OpenMenu,
 * BackButton, Toast and SetReady.
 */
using TUVA.Protocol;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.UI;

namespace TUVA.Multiplayer;

/// <summary>The online lobby in the main menu: logging in, finding or making a room, and getting ready in it.</summary>
public sealed partial class MZ_NetLobbyManager : NetComponent
{
    public const string AutoRegion = "Auto";

    private static MZ_NetLobbyManager? instance;

    [Required] public SceneObject connectingPanel = null!;
    [Required] public SceneObject loginPanel = null!;
    [Required] public SceneObject selectionPanel = null!;
    [Required] public SceneObject sceneSelectionPanel = null!;
    [Required] public SceneObject createRoomPanel = null!;
    [Required] public SceneObject creatingRoomPanel = null!;
    [Required] public SceneObject joinRandomRoomPanel = null!;
    [Required] public SceneObject joiningPanel = null!;
    [Required] public SceneObject roomListPanel = null!;
    [Required] public SceneObject playerListPanel = null!;
    [Required] public SceneObject leavingRoomPanel = null!;

    /// <summary>Shown while the room's track is loading.</summary>
    [Required] public SceneObject joiningRoomPanel = null!;

    [Required] public Label connectionStatusText = null!;
    [Required] public Label totalOnlinePlayersText = null!;
    [Required] public Dropdown regionDropdown = null!;

    /// <summary>
    /// Looked up afresh when the remembered lobby is no longer there, and null in a scene without
    /// one, so callers must allow for that.
    /// </summary>
    public static MZ_NetLobbyManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<MZ_NetLobbyManager>();

    /// <summary>Shows one of the lobby's panels and hides the rest.</summary>
    public void OpenMenu(SceneObject panel)
    {
        ReadOnlySpan<SceneObject> panels =
        [
            connectingPanel, loginPanel, selectionPanel, sceneSelectionPanel, createRoomPanel, creatingRoomPanel,
            joinRandomRoomPanel, joiningPanel, roomListPanel, playerListPanel, joiningRoomPanel, leavingRoomPanel,
            kickPlayerPanel,
        ];
        foreach (var candidate in panels)
        {
            // The wanted panel keeps its state here, so one that is already open is not closed and
            // reopened. As kickPlayerPanel is in the list too, changing panel drops an unanswered
            // kick question.
            candidate.SetActive(candidate == panel && panel.ActiveSelf);
        }

        // Last, because a panel that closes takes its backdrop along.
        panel.SetActive(true);
    }

    public void LoginButton()
    {
        if (Realtime.IsConnected)
        {
            return;
        }

        var playerName = MZ_API.GetPlayerName();
        if (playerName.Length == 0)
        {
            Toast("PLAYER NAME IS INVALID!");
            Log.Error("Player Name is invalid.");
            return;
        }

        // Readiness and name are settled before connecting, so that the player does not arrive
        // with an old ready mark or name.
        SetReady(false);
        Realtime.Nickname = playerName;
        Realtime.Connect();
        OpenMenu(connectingPanel);
    }

    /// <summary>
    /// Auto is kept as an empty FixedRegion, which OnFirstFrame turns back into Auto when it sets
    /// the dropdown.
    /// </summary>
    public void SelectRegion(Dropdown dropdown) =>
        Realtime.FixedRegion = dropdown.Options[dropdown.Value] is var region and not AutoRegion ? region : "";

    public void JoinLobby() => Realtime.JoinLobby();

    public void LeaveLobby() => Realtime.LeaveLobby();

    /// <summary>Back to the choice between quick match, room list and a new room.</summary>
    public void BackButton()
    {
        Realtime.LeaveRoom();
        JoinLobby();
        OpenMenu(selectionPanel);
    }

    /// <summary>
    /// The login panel is opened by OnDisconnected, not here.
    /// </summary>
    public void CancelButton() => Realtime.Disconnect();

    public void DisconnectButton() => Realtime.Disconnect();

    protected override void OnEnable()
    {
        Realtime.SendRate = Realtime.StreamRate = RaceProtocol.SendRate;
        Realtime.SyncsScenes = false;
        ConnectMasterServer();
    }

    protected override void OnFirstFrame()
    {
        PrepareRoomForm();
        var region = regionDropdown.Options.ToList().IndexOf(Realtime.FixedRegion.Length > 0 ? Realtime.FixedRegion : AutoRegion);
        // A stored region that is not among the options gives -1, and the dropdown then stays as
        // it is.
        if (region >= 0)
        {
            regionDropdown.SetQuietly(region);
        }
    }

    protected override void OnFrame()
    {
        connectionStatusText.Set($"Connection Status: {Realtime.State}");
        if (Realtime.InLobby && Realtime.PlayersOnline > 0)
        {
            totalOnlinePlayersText.Set($"Online Players: {Realtime.PlayersOnline}");
        }
        else
        {
            totalOnlinePlayersText.Text = "Online Players: -";
        }

        // StartGameButton opens this panel for the master only, so for the other players the
        // loading itself has to bring it up.
        if (Realtime.InRoom && Scenes.IsLoading)
        {
            OpenMenu(joiningRoomPanel);
        }
    }

    protected override void OnConnected()
    {
        JoinLobby();
        OpenMenu(selectionPanel);
    }

    protected override void OnDisconnected(DisconnectCause cause)
    {
        if (cause != DisconnectCause.ClientRequest)
        {
            Toast($"DISCONNECTED. REASON: {cause}");
        }

        OpenMenu(loginPanel);
    }

    private static void Toast(string text) => MZ_UI_Informer.Instance?.Info(text);

    private static void SetReady(bool isReady) => Realtime.SetPlayerProperty(RaceProtocol.ReadyKey, isReady);

    private void ConnectMasterServer()
    {
        if (!Realtime.IsConnected)
        {
            OpenMenu(loginPanel);
            return;
        }

        // The name may have been changed, and rooms may have come and gone, while the lobby was not listening.
        Realtime.Nickname = MZ_API.GetPlayerName();
        // Remembered rooms are reported as removed ahead of the current ones; in the reverse
        // order, rooms that still exist would be taken out again.
        OnRoomListUpdate([.. rooms.cachedRoomList.Keys.Select(RoomInfo.Removed), .. Realtime.Rooms]);
        BackButton();
    }
}
