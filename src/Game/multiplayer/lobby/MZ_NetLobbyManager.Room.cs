/*
 * Runs the stay in a room, from joining to the start of the game or the way out. Joining clears
 * the player's readiness, copies the room's properties into MZ_API and builds the player rows;
 * later callbacks refresh these, and CheckButtonsInRoom then settles what is shown and may be
 * pressed. Readiness lives in each player's properties and the rules in the room's, so the rows
 * and MZ_API hold only copies. StartGameButton acts for the master alone, and a kick is a remote
 * call on which the named player's own client leaves.
 */
using TUVA.Protocol;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.UI;

namespace TUVA.Multiplayer;

// Inside a room: who is there, who is ready, and the master's kick and start.
public sealed partial class MZ_NetLobbyManager
{
    /// <summary>By the game type's number.</summary>
    private static readonly string[] GameTypeNames = [RaceProtocol.RaceType, RaceProtocol.PracticeType];

    private static readonly Color ReadyOffColor = new(0.5f, 0.5f, 0.5f, 1);

    [Required] public SceneObject playerListContent = null!;
    [Required] public MZ_UI_PlayerListLine playerRowTemplate = null!;
    [Required] public SceneObject startGameButton = null!;
    [Required] public Picture readyOnImage = null!;
    [Required] public SceneObject readyInfo = null!;
    [Required] public SceneObject kickPlayerPanel = null!;
    [Required] public Label kickQuestion = null!;

    /// <summary>The room's track, game type and laps.</summary>
    [Required] public Label roomSummaryText = null!;

    /// <summary>The choice of rivals, which is the master's.</summary>
    [Required] public SceneObject masterOptions = null!;

    /// <summary>The rows under the players', of which one is shown for each empty seat.</summary>
    public List<SceneObject> vacantSeats = [];

    public Color readyOnColor = Color.White;

    private readonly Dictionary<string, MZ_UI_PlayerListLine> playerListEntries = [];
    private string kickPlayerName = "";

    private static IReadOnlyList<NetPlayer> playersInRoom => Realtime.Room?.Players ?? [];

    /// <summary>
    /// Only flips the property; the row and the buttons follow in OnPlayerPropertiesChanged.
    /// </summary>
    public void ReadyButton() => SetReady(!IsReady(Realtime.LocalPlayer));

    public void StartGameButton()
    {
        if (Realtime.Room is not { } room || !Realtime.IsMaster)
        {
            return;
        }

        OpenMenu(joiningRoomPanel);
        // A practice room stays open and visible while it is played; a race is closed and hidden
        // before its track loads.
        var takesLatecomers = room.Properties.Get(RaceProtocol.GameTypeKey, "") == RaceProtocol.PracticeType;
        Realtime.ChangeRoom(isOpen: takesLatecomers, isVisible: takesLatecomers);
        // Adopted again just before loading, because GetScene reads the local choice, which must
        // be the room's track.
        AdoptRules(room.Properties);
        Realtime.LoadScene(MZ_API.GetScene());
    }

    public void LeaveRoom()
    {
        if (Realtime.InRoom)
        {
            Realtime.LeaveRoom();
            OpenMenu(leavingRoomPanel);
        }
    }

    public void KickPlayerPanel(string playerName)
    {
        kickPlayerName = playerName;
        kickQuestion.Text = $"Kick Player {playerName}?";
        kickPlayerPanel.SetActive(true);
    }

    public void KickPlayer()
    {
        // The name goes to everyone, and each client compares it with its own in KickPlayerRPC.
        View?.Call(nameof(KickPlayerRPC), CallTarget.All, kickPlayerName);
        kickPlayerPanel.SetActive(false);
    }

    [RemoteCall(CallSender.Master)]
    public void KickPlayerRPC(string nickname)
    {
        if (nickname == Realtime.LocalPlayer.Nickname)
        {
            LeaveRoom();
            Toast("YOU HAVE BEEN KICKED FROM THE ROOM!");
        }
    }

    public void CheckButtonsInRoom()
    {
        var isPractice = MZ_API.GetGameType() == (int)MZ_GameplayManager.GameType.Practice;
        var hasOpponents = playersInRoom.Count > 1 || MZ_API.GetBots();
        // A race needs a rival, human or bot, and everyone ready, the master too. Three players of
        // whom two are ready keep the button hidden; one ready player with bots gets it; practice
        // skips both tests.
        startGameButton.SetActive(Realtime.IsMaster && (isPractice || (hasOpponents && playersInRoom.All(IsReady))));
        readyOnImage.Color = IsReady(Realtime.LocalPlayer) ? readyOnColor : ReadyOffColor;
        readyInfo.SetActive(!isPractice);
        masterOptions.SetActive(Realtime.IsMaster);
    }

    protected override void OnJoinedRoom()
    {
        if (Realtime.Room is not { } room)
        {
            return;
        }

        SetReady(false);
        AdoptRules(room.Properties);
        OpenMenu(playerListPanel);
        RebuildPlayerList();
        Realtime.SyncsScenes = true;
    }

    protected override void OnLeftRoom()
    {
        SetReady(false);
        OpenMenu(selectionPanel);
    }

    protected override void OnPlayerEntered(NetPlayer player) => RebuildPlayerList();

    /// <summary>The room already has its new master here, so the new rows carry their kick buttons.</summary>
    protected override void OnPlayerLeft(NetPlayer player) => RebuildPlayerList();

    protected override void OnPlayerPropertiesChanged(NetPlayer player, PropertySet changes)
    {
        playerListEntries.GetValueOrDefault(player.Nickname)?.SetPlayerReady(IsReady(player));
        CheckButtonsInRoom();
    }

    protected override void OnRoomPropertiesChanged(PropertySet changes)
    {
        // The room's full set is preferred to the changes, because AdoptRules rewrites the whole
        // summary from what it is given, and a partial set would lack the rest.
        AdoptRules(Realtime.Room?.Properties ?? changes);
        CheckButtonsInRoom();
    }

    protected override void OnMasterSwitched(NetPlayer master)
    {
        Toast($"MASTER HAS BEEN CHANGED TO {master.Nickname}");
        if (master.IsLocal)
        {
            Toast("YOU ARE THE MASTER NOW");
        }
    }

    private static bool IsReady(NetPlayer player) => player.Properties.Get(RaceProtocol.ReadyKey, false);

    /// <summary>Makes the room's choices the local ones, whatever was played last.</summary>
    private void AdoptRules(PropertySet room)
    {
        MZ_API.SetMultiplayer(true);
        var gameType = room.Get(RaceProtocol.GameTypeKey, "");
        // An unknown type gives -1 and leaves the local game type alone; otherwise the index is
        // the number, 0 for the first name and 1 for the second.
        if (Array.IndexOf(GameTypeNames, gameType) is var number and >= 0)
        {
            MZ_API.SetGameType(number);
        }

        if (OnlineTracks.Of(room) is { } track)
        {
            SelectTrack(track.BuildIndex);
        }

        if (room.TryGet(RaceProtocol.LapsKey, out int laps))
        {
            MZ_API.SetLapsAmount(laps);
        }

        roomSummaryText.Text = $"{OnlineTracks.Title(room)}  ·  {gameType}  ·  {laps} {(laps == 1 ? "lap" : "laps")}";
    }

    private void RebuildPlayerList()
    {
        Rows.Discard(playerListEntries.Values.Select(row => row.Owner));
        playerListEntries.Clear();
        foreach (var player in playersInRoom)
        {
            var row = playerListEntries[player.Nickname] = Rows.Add(playerRowTemplate, playerListContent);
            // Register resets the row to not ready, so the player's real state must be set after
            // it.
            row.Register(player.Nickname);
            row.SetPlayerReady(IsReady(player));
        }

        // With 4 seats and 2 players there are 2 vacancies, so seats 0 and 1 are shown; outside a
        // room the result is 0 and all are hidden.
        var vacancies = (Realtime.Room?.MaxPlayers ?? 0) - playersInRoom.Count;
        foreach ((var index, var seat) in vacantSeats.Index())
        {
            seat.SetActive(index < vacancies);
        }

        CheckButtonsInRoom();
    }
}
