using TUVA.Protocol;
using TUVA.Services;
using TUVA.UI;

namespace TUVA.Multiplayer;

/// <summary>Sits in a race scene, and takes the player back to the main menu when the room or the connection is gone.</summary>
public sealed class MZ_NetCallbackListener : NetComponent
{
    private const int MainMenuScene = 0;

    /// <summary>The connection to the lobby outlives the menu, and its loss must not end a race against the computer.</summary>
    private bool isOnlineRace;

    protected override void OnCreate() => isOnlineRace = Realtime.InRoom;

    protected override void OnDisconnected(DisconnectCause cause)
    {
        if (isOnlineRace)
        {
            Log.Warning($"The connection to the server was lost during the race: {cause}.");
            MZ_UI_Informer.Instance?.Info("Disconnected from server, loading the main menu...");
            if (cause != DisconnectCause.ClientRequest)
            {
                // The toast is gone before the menu is, so a notice stays until the player has read why the race ended.
                NoticeCard.Open("Connection lost", $"The race ended because {ConnectionLoss.Explain(cause)}");
            }

            Realtime.LoadScene(MainMenuScene);
        }
    }

    protected override void OnLeftRoom()
    {
        if (isOnlineRace)
        {
            Realtime.LoadScene(MainMenuScene);
        }
    }

    /// <summary>Their car has gone with them, and the player is told why.</summary>
    protected override void OnPlayerLeft(NetPlayer player) =>
        MZ_UI_Informer.Instance?.Info($"{player.Nickname} has left the race");

    protected override void OnMasterSwitched(NetPlayer master) =>
        MZ_UI_Informer.Instance?.Info($"Master client has been switched to {master.Nickname}");
}
