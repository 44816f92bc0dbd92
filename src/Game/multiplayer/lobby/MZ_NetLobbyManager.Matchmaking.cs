/*
 * Takes the player from the lobby into a room by handing requests to Realtime, whose answers come
 * back through the overrides. Success leads on to OnJoinedRoom, while a failed create or join
 * shows a toast and returns through BackButton. The form keeps the room's size in
 * currentMaxPlayers, but track, game type and laps are read from MZ_API, so they must be chosen
 * before CreateRoomButton runs. The room list is kept up to date from changes by RoomBrowser.
 */
using TUVA.Protocol;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.Tools;
using TUVA.UI;

namespace TUVA.Multiplayer;

// The three ways into a room: quick match, the room list and a room of one's own.
public sealed partial class MZ_NetLobbyManager
{
    public const int SmallestRoom = 2;
    public const int LargestRoom = 7;

    private const int UsualRoom = 4;
    private const int QuickMatchLaps = 3;
    private const int ShortestRoomName = 4;
    private const int RoomNumbers = 10000;

    [Required] public TextField roomNameInput = null!;
    [Required] public SceneObject roomListContent = null!;
    [Required] public MZ_UI_RoomListLine roomRowTemplate = null!;
    [Required] public SceneObject noActiveRooms = null!;

    /// <summary>The choices of room size, each named after its number.</summary>
    public List<Toggle> maxPlayersToggles = [];

    public bool randomizeRoomName = true;
    public int currentMaxPlayers = UsualRoom;

    private readonly RoomBrowser rooms = new();

    public void QuickMatchingButton()
    {
        JoinLobby();
        OpenMenu(joinRandomRoomPanel);
        // The filter names no track, so a quick match may land on any circuit; only the game type
        // and the three laps have to agree.
        var wanted = new PropertySet
        {
            [RaceProtocol.GameTypeKey] = RaceProtocol.RaceType,
            [RaceProtocol.LapsKey] = QuickMatchLaps,
        };

        // A room made for want of a match must be one that the next quick match finds.
        var properties = new PropertySet { [RaceProtocol.SceneKey] = Rng.Pick(OnlineTracks.SceneNames) };
        properties.Merge(wanted);
        Realtime.JoinRandomRoom(wanted, orCreate: new RoomOptions { MaxPlayers = LargestRoom, Properties = properties });
    }

    public void ShowRoomsButton()
    {
        JoinLobby();
        OpenMenu(roomListPanel);
    }

    public void JoinToRoom(string roomName)
    {
        OpenMenu(joiningPanel);
        // The lobby is left before the join; if the join fails, OnJoinRoomFailed goes through
        // BackButton, which joins the lobby again.
        LeaveLobby();
        Realtime.JoinRoom(roomName);
    }

    /// <summary>Chooses the track, and with it the laps, of the room to be created.</summary>
    public void SelectTrack(int buildIndex)
    {
        MZ_API.SetScene(buildIndex);
        MZ_API.GetLevelDataManager()?.SetCurrentLevelKey(OnlineTracks.LevelAt(buildIndex)?.levelKeyStr);
    }

    public void CreateRoomMenuButton()
    {
        JoinLobby();
        OpenMenu(createRoomPanel);
    }

    public void SetMaxPlayersByToggle(Toggle toggle)
    {
        // The toggle's name is its value: "5" chooses five seats, while "8" or a word leaves the
        // size as it was.
        if (int.TryParse(toggle.Name, out var size) && size is >= SmallestRoom and <= LargestRoom)
        {
            SetMaxPlayers(size);
        }
    }

    public void CreateRoomButton()
    {
        // Trimmed before it is measured, so " abc " counts as 3 and is refused. The toast spells
        // out the 4, so it must change with ShortestRoomName.
        var name = roomNameInput.Text.Trim();
        if (name.Length < ShortestRoomName)
        {
            Toast("4 CHARACTERS NEEDED AT LEAST");
            return;
        }

        OpenMenu(creatingRoomPanel);
        var properties = new PropertySet
        {
            [RaceProtocol.SceneKey] = OnlineTracks.SceneName(MZ_API.GetScene()),
            [RaceProtocol.GameTypeKey] = GameTypeNames.ElementAtOrDefault(MZ_API.GetGameType()) ?? "",
            [RaceProtocol.LapsKey] = MZ_API.GetLapsAmount(),
        };
        Realtime.CreateRoom(name, new RoomOptions { MaxPlayers = currentMaxPlayers, Properties = properties });
    }

    protected override void OnRoomListUpdate(IReadOnlyList<RoomInfo> changes)
    {
        // These are changes, not the whole list, so a room that is missing from them is not
        // thereby gone; ConnectMasterServer has to pass removals explicitly.
        rooms.Update(changes.Where(room => !NetDemoRooms.IsDemoRoom(room)), room =>
        {
            var row = Rows.Add(roomRowTemplate, roomListContent);
            row.Initialize(room);
            return row.Owner;
        });
        noActiveRooms.SetActive(rooms.IsEmpty);
    }

    protected override void OnCreatedRoom()
    {
        // This panel is still open only if quick match asked for the room, since CreateRoomButton
        // opens creatingRoomPanel instead.
        if (joinRandomRoomPanel.ActiveSelf)
        {
            Toast("NO ANY ACTIVE ROOMS FOR MATCHMAKING\nCREATING A NEW ROOM");
        }
    }

    protected override void OnCreateRoomFailed(JoinFailure reason)
    {
        Toast("FAILED TO CREATE A ROOM");
        BackButton();
    }

    protected override void OnJoinRoomFailed(JoinFailure reason)
    {
        Toast("FAILED TO JOIN THE ROOM");
        BackButton();
    }

    private void PrepareRoomForm()
    {
        roomNameInput.MaxLength = RoomLimits.NameBytes;
        if (randomizeRoomName)
        {
            roomNameInput.SetQuietly($"{MZ_API.GetPlayerName()}'s Room {Rng.Range(0, RoomNumbers)}");
        }

        SetMaxPlayers(UsualRoom);
    }

    private void SetMaxPlayers(int size)
    {
        currentMaxPlayers = size;
        maxPlayersToggles.ForEach(toggle => toggle.SetQuietly(toggle.Name == $"{size}"));
    }
}
