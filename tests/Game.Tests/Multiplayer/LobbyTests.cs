/*
 * Plays the online lobby of a running game against a local server, with bare peers as the other
 * players. LobbyGame has already logged in as "Anna" and opened the lobby when a test starts. What
 * peers do reaches the game only after a while, so each step waits until the game shows it before
 * the next one builds on it.
 */
using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.Race;
using TUVA.Server.Testing;
using TUVA.Services;

namespace TUVA.Game.Tests.Multiplayer;

public sealed class LobbyTests : IDisposable
{
    private readonly LobbyGame lobby = new();

    public void Dispose() => lobby.Dispose();

    [Fact]
    public void The_list_shows_a_full_room_as_not_joinable_and_drops_one_that_closed_while_the_lobby_was_shut()
    {
        var master = lobby.NewPeer();
        master.Join("Duel", options: new RoomOptions { MaxPlayers = 2, Properties = { [RaceProtocol.SceneKey] = "Scene_2" } });
        lobby.Game.Click("FIND A ROOM");
        lobby.Await(() => lobby.Game.Shows("1 / 2") && lobby.Game.Shows("Red Canyon"));
        Assert.True(JoinButton().Interactable);

        // The second player fills the room of two, which stays in the list but can no longer be
        // joined.
        lobby.NewPeer().Join("Duel");
        lobby.Await(() => lobby.Game.Shows("2 / 2"));
        Assert.False(JoinButton().Interactable);

        lobby.Game.Tap(Key.Escape);
        lobby.Game.Tap(Key.Escape);
        master.Send(new Request.ChangeRoom(IsOpen: false, IsVisible: false, []));
        // The room must be gone from the game's data before the lobby is opened again, or the list
        // could rightly still show it.
        lobby.Await(() => Realtime.Rooms.Count == 0);
        lobby.Game.Click("ONLINE");
        lobby.Game.Click("FIND A ROOM");
        lobby.Game.Until("NO ACTIVE ROOMS");

        // The button is looked up at each call, so a list that replaces its lines does no harm.
        // The first line will do, as there is only one room.
        static Button JoinButton() => Scenes.FindFirst<MZ_UI_RoomListLine>()!.joinRoomButton;
    }

    [Fact]
    public void A_newcomer_waits_for_earlier_players_takes_the_lowest_free_seat_and_obeys_only_the_masters_kick()
    {
        (var master, var slow) = (lobby.NewPeer(), lobby.NewPeer());
        master.Join("room");
        slow.Join("room");
        master.Send(new Request.ChangePlayer(new PropertySet { [RaceProtocol.SeatKey] = (byte)0 }));
        var manager = MZ_NetLobbyManager.Instance!;
        manager.JoinToRoom("room");
        lobby.Await(() => Realtime.Room?.Master.Seat() == 0);
        // The master's seat is known by now, but the slow player came earlier and has none yet, so
        // the newcomer must still wait.
        Assert.Equal(Seating.None, Realtime.LocalPlayer.Seat());

        // This kick does not come from the master. It is sent ahead of the same peer's seat, so it
        // has had its chance to act by the time that seat lets the newcomer choose.
        slow.Call(manager.View!.ViewId, nameof(manager.KickPlayerRPC), CallTarget.All, "Anna");
        slow.Send(new Request.ChangePlayer(new PropertySet { [RaceProtocol.SeatKey] = (byte)2 }));
        lobby.Await(() => Realtime.LocalPlayer.Seat() != Seating.None);
        // Seats 0 and 2 are taken, so the newcomer, actor 3, gets seat 1 and stands between actors
        // 1 and 2.
        Assert.Equal([1, 3, 2], MZ_PlayerNumbering.SortedPlayers.Select(player => player.ActorNumber));

        // The same call from the master does work: the game returns to the lobby and the seat is
        // given up.
        master.Call(manager.View.ViewId, nameof(manager.KickPlayerRPC), CallTarget.All, "Anna");
        lobby.Await(() => lobby.Game.Shows("QUICK MATCH"));
        Assert.Equal(Seating.None, Realtime.LocalPlayer.Seat());
    }
}
