/*
 * Shows one player's name, readiness and marks, and offers the master a way to kick them. The
 * lobby calls Register for a new row and SetPlayerReady whenever the readiness changes; Kick only
 * passes the name to the lobby, which asks before acting.
 */
using TUVA.Services;

namespace TUVA.Multiplayer;

/// <summary>A player in the room's list.</summary>
public sealed class MZ_UI_PlayerListLine : Component
{
    [Required] public Label PlayerNameText = null!;
    [Required] public Label PlayerReadyText = null!;
    [Required] public SceneObject kickButton = null!;
    [Required] public Picture readyIcon = null!;

    /// <summary>Shown on the local player's row.</summary>
    [Required] public SceneObject ownMark = null!;

    /// <summary>Shown on the master's row.</summary>
    [Required] public SceneObject masterMark = null!;

    public Color readyColor = Color.White;
    public Color notReadyColor = Color.White;

    public string playerName = "";
    public bool isPlayerReady;

    public void Register(string nickname)
    {
        var isLocal = nickname == Realtime.LocalPlayer.Nickname;
        PlayerNameText.Text = playerName = nickname;
        SetPlayerReady(false);
        // Settled once per Register, so after a change of master the rows must be rebuilt to get
        // the right kick buttons.
        kickButton.SetActive(Realtime.IsMaster && !isLocal);
        ownMark.SetActive(isLocal);
        masterMark.SetActive(nickname == Realtime.Room?.Master.Nickname);
    }

    public void SetPlayerReady(bool isReady)
    {
        isPlayerReady = isReady;
        PlayerReadyText.Text = isReady ? "Ready" : "Not Ready";
        PlayerReadyText.Color = readyIcon.Color = isReady ? readyColor : notReadyColor;
    }

    public void Kick()
    {
        // Until Register has run there is no name, and a press does nothing.
        if (playerName.Length > 0)
        {
            MZ_NetLobbyManager.Instance?.KickPlayerPanel(playerName);
        }
    }

    protected override void OnCreate() => kickButton.SetActive(false);
}
