/*
 * Check fills the row with a room's name and seat count, and JoinRoom passes the row to the
 * manager, which joins by the label's text.
 */
namespace TUVA.Tools;

/// <summary>A room in the network demo's list.</summary>
public sealed class KOVA_NetUIRoom : Component
{
    [Required] public Label roomName = null!;
    [Required] public Label maxPlayers = null!;

    public string roomNameString = "";

    public void Check(string roomName, string maxPlayers)
    {
        this.roomName.Text = roomNameString = roomName;
        this.maxPlayers.Text = maxPlayers;
    }

    public void JoinRoom() => KOVA_NetManager.Instance?.JoinSelectedRoom(this);
}
