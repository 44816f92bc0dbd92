using TUVA.Services;

namespace TUVA.Multiplayer;

/// <summary>For a start-up scene: connects, joins the lobby and then opens the main menu.</summary>
public sealed class ConnectToServer : NetComponent
{
    protected override void OnFirstFrame() => Realtime.Connect();

    protected override void OnConnected() => Realtime.JoinLobby();

    protected override void OnJoinedLobby() => Scenes.Load(0);
}
