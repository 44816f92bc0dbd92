/*
 * Covers who fills the starting grid and who is put back on the track. The roster test shortens
 * the lists of cars and nicknames before the track opens, the seat test calls the online seat
 * choice directly, and the last one compares a stuck rival with a finished one in the same race.
 */
using TUVA.Gameplay;
using TUVA.Race;

namespace TUVA.Game.Tests.Races;

public sealed class GridTests
{
    /// <summary>
    /// Of the four seats one is the player's, so at most three rivals start; three templates leave
    /// two, because the first is passed over.
    /// </summary>
    [Theory]
    [InlineData(8, 24, 3, 3)]
    [InlineData(3, 1, 2, 1)]
    [InlineData(4, 0, 3, 1)]
    [InlineData(0, 24, 0, 0)]
    public void Short_rosters_give_fewer_rivals_or_repeated_names(int templates, int nicknames, int rivals, int names)
    {
        string[] roster = [];
        using var race = new TestRace(level =>
        {
            roster = level.botCars = level.botCars[..templates];
            MZ_BotCars.Instance!.botNicknames = MZ_BotCars.Instance.botNicknames[..nicknames];
        });

        Assert.Equal(roster.Skip(1).Take(rivals), race.Rivals.Select(rival => RaceProtocol.RivalCarFolder + rival.Name));
        Assert.Equal(names, race.Rivals.DistinctBy(rival => rival.nickName).Count());
    }

    /// <summary>
    /// Each player beyond the first also uses up a wanted rival: players in 0 and 2 with 3 wanted
    /// leave two rivals, in 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 4, 3, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0, 1 }, 4, 3, new[] { 2, 3 })]
    [InlineData(new[] { 0, 2 }, 7, 3, new[] { 1, 3 })]
    [InlineData(new[] { 1 }, 2, 6, new[] { 0 })]
    [InlineData(new[] { 0, 1 }, 4, 0, new int[0])]
    public void Online_rivals_take_only_seats_that_no_player_holds(int[] players, int seats, int wanted, int[] rivals) =>
        Assert.Equal(rivals, StartingGrid.RivalSeats(players, seats, wanted));

    [Fact]
    public void A_stuck_rival_is_put_back_but_one_that_has_parked_after_its_finish_is_not()
    {
        using var race = new TestRace();
        var (finished, stuck) = (race.Rivals[0], race.Rivals[1]);
        race.Finish(finished);
        race.Pass(stuck, 3);
        race.Put(stuck, 2.5f);
        // Without its driver, and under external control, the rival stays between waypoints 2 and
        // 3 until it is put back at 2.
        stuck.CarController.OtherAddonsManager!.AI!.Enabled = false;
        stuck.CarController.externalControl = true;

        race.World.Run(5);
        Assert.InRange(Vector3.Distance(stuck.Owner.Position, TestRace.PoseAt(2).Position), 0, 3);

        race.World.RunUntil(() => finished.CarController.absoluteSpeed < 1, limit: 30);
        // The parked car stands for as long as the stuck one needed to be put back.
        race.World.Run(5);
        Assert.Equal(0, finished.Get<MovingAccuracyChecker>()!.RaceRecoveries);
    }
}
