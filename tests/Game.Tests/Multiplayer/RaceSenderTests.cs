/*
 * Checks which race calls a game accepts from another player in the room. One full game makes the
 * room by quick match and starts the race as its master, while two bare peers join without loading
 * anything. One peer sends calls it has no right to, and the other never gets ready, which holds
 * the countdown back until it leaves.
 */
using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.Race;
using TUVA.Server.Testing;
using TUVA.Services;

namespace TUVA.Game.Tests.Multiplayer;

public sealed class RaceSenderTests
{
    [Fact]
    public void A_guest_cannot_start_rank_or_finish_for_others_and_the_countdown_follows_when_the_last_unready_player_leaves()
    {
        using var lobby = new LobbyGame();
        MZ_NetLobbyManager.Instance!.QuickMatchingButton();
        lobby.Await(() => Realtime.InRoom);
        (var cheat, var absent) = (lobby.NewPeer(), lobby.NewPeer());
        cheat.Join("", JoinMode.Random);
        absent.Join("", JoinMode.Random);
        lobby.Await(() => Realtime.Room!.PlayerCount == 3);
        MZ_NetLobbyManager.Instance.StartGameButton();
        lobby.Await(() => MZ_GameplayManager.Instance?.totalReadyPlayers == 1);
        var race = MZ_GameplayManager.Instance!;
        (var manager, var car) = (race.View!.ViewId, race.currentPlayerCar!.View!.ViewId);

        cheat.Call(manager, nameof(race.StartCountdownRPC), CallTarget.All);
        cheat.Call(manager, nameof(race.StartRaceRPC), CallTarget.All);
        cheat.Call(manager, nameof(race.RacerFinishedRPC), CallTarget.All, car);
        cheat.Call(car, nameof(MZ_RacePositioner.SetRacePositionRPC), CallTarget.All, 7);
        // Ready is sent twice but may count once: with the master's own that makes 2, not 3. The
        // half second that runs below gives a wrongly accepted call time to show.
        cheat.Call(manager, nameof(race.PlayerJoinedAndReadyRPC), CallTarget.Master);
        cheat.Call(manager, nameof(race.PlayerJoinedAndReadyRPC), CallTarget.Master);
        lobby.Await(() => race.totalReadyPlayers > 1);
        lobby.Game.Run(0.5f);

        Assert.Equal((2, MZ_GameplayManager.GameState.Idle), (race.totalReadyPlayers, race.gameState));
        Assert.Equal((-1, 1), (race.finishedPosition, race.currentPosition));

        // Two of three players are ready, so this departure makes everyone left ready and must
        // start the countdown.
        absent.Send(new Request.Leave());
        lobby.Await(() => race.gameState != MZ_GameplayManager.GameState.Idle);
    }
}
