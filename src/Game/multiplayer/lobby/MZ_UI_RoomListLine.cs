/*
 * Fills a row from a RoomInfo, and on a click asks the lobby to join the room whose name it kept.
 */
using TUVA.Protocol;
using TUVA.Race;

namespace TUVA.Multiplayer;

/// <summary>A room in the lobby's list.</summary>
public sealed class MZ_UI_RoomListLine : Component
{
    [Required] public Label roomNameText = null!;
    [Required] public Label mapNameText = null!;
    [Required] public Label gameTypeText = null!;
    [Required] public Label roomPlayersText = null!;
    [Required] public Label lapsText = null!;
    [Required] public Button joinRoomButton = null!;

    public string roomName = "";

    public void Initialize(RoomInfo room)
    {
        roomNameText.Text = roomName = room.Name;
        mapNameText.Text = OnlineTracks.Title(room.Properties);
        gameTypeText.Text = room.Properties.Get(RaceProtocol.GameTypeKey, "");
        lapsText.Text = room.Properties.TryGet(RaceProtocol.LapsKey, out int laps) ? $"{laps}" : "";
        roomPlayersText.Text = $"{room.PlayerCount} / {room.MaxPlayers}";
        // A full room keeps its row but cannot be pressed: 3 / 4 can be joined, 4 / 4 cannot.
        joinRoomButton.Interactable = room.PlayerCount < room.MaxPlayers;
    }

    /// <summary>
    /// The handler reads roomName when clicked, so it joins whichever room Initialize set last.
    /// </summary>
    protected override void OnFirstFrame() => joinRoomButton.Clicked += () => MZ_NetLobbyManager.Instance?.JoinToRoom(roomName);
}
