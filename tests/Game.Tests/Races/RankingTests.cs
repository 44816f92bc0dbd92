/*
 * Checks the order of the cars during a race, at the finish and when progress arrives from another
 * player's machine. Tests carry cars round the ring of TestRace with Pass, Put and Finish, each of
 * which runs frames so that the ranking is worked out anew, and then compare the positions.
 * Progress and Stream imitate the data an owner sends for its car.
 */
using TUVA.Protocol;
using TUVA.Race;
using TUVA.Services;

namespace TUVA.Game.Tests.Races;

public sealed class RankingTests : IDisposable
{
    private readonly TestRace race = new();

    public void Dispose() => race.Dispose();

    [Fact]
    public void The_streamed_counter_skips_the_last_waypoint_of_a_lap()
    {
        var progress = race.Player.RacePositioner;

        // Ten waypoints make a full lap, yet the counter reads 9; the eleventh takes it to 10, so
        // it trails the true count by one per lap.
        race.Pass(race.Player, 10);
        Assert.Equal((1, 0, 9), (progress.lap, progress.m_currentWaypointIndex, progress.currentWaypointIndex));

        race.Pass(race.Player, 1);
        Assert.Equal(10, progress.currentWaypointIndex);
    }

    [Fact]
    public void Cars_rank_by_lap_then_waypoint_then_distance()
    {
        var (pastLast, nearLast, farFromLast) = (race.Rivals[1], race.Player, race.Rivals[0]);
        // A completed lap sets the waypoint index back to 0, so this car leads only if laps are
        // compared before waypoints.
        race.Pass(pastLast, 10);
        race.Pass(nearLast, 9);
        race.Pass(farFromLast, 9);
        // Both cars are heading for waypoint 9; from 8.6 this one is closer than the other at 8.
        race.Put(nearLast, 8.6f);

        Assert.Equal([1, 2, 3, 4], Positions(pastLast, nearLast, farFromLast, race.Rivals[2]));
    }

    [Fact]
    public void Finishers_keep_their_order_wherever_they_stop_and_the_rest_race_on()
    {
        race.Finish(race.Rivals[0]);
        race.Finish(race.Player);
        // Back at the first waypoint the player would rank low by progress, but a finisher's place
        // must hold.
        race.Put(race.Player, 0);
        race.Pass(race.Rivals[1], 3);
        race.Pass(race.Rivals[2], 4);
        // The player has already finished at the line, so this further call must not enter the car
        // twice.
        race.Player.FinishRace();

        Assert.Equal([race.Rivals[0], race.Player], race.Manager.allNetworkPlayersFinished);
        Assert.Equal([1, 2, 3, 4], Positions(race.Rivals[0], race.Player, race.Rivals[2], race.Rivals[1]));
    }

    [Fact]
    public void The_line_finishes_nobody_who_has_laps_left()
    {
        race.Pass(race.Player, 10);
        // After ten waypoints one of the two laps is done, so touching the line must leave the
        // race running.
        race.Put(race.Player, 9.5f);

        Assert.Equal((true, 2), (race.Manager.raceStarted, race.Manager.currentLap));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-7)]
    public void A_streamed_waypoint_outside_the_track_does_not_stop_the_ranking(int index)
    {
        race.Rivals[0].RacePositioner.m_currentWaypointIndex = index;
        // Passing a waypoint runs frames, which makes the ranking deal with the bad index; each
        // position must still be given out once.
        race.Pass(race.Player, 1);

        Assert.Equal([1, 2, 3, 4], Positions([race.Player, .. race.Rivals]).Order());
    }

    [Fact]
    public void Another_players_car_that_is_past_a_waypoint_before_its_owner_says_so_stays_ahead_until_overtaken()
    {
        var (copy, own) = (race.Rivals[0], race.Player);
        race.Pass(own, 3);
        Stream(copy, Progress(next: 3));

        // The copy stands where its car is now: it reaches the waypoint and drives on, while news from before it reached
        // it is still coming.
        race.Put(copy, 3.15f);
        Stream(copy, Progress(next: 3));
        race.Put(copy, 3.45f);
        race.Put(own, 3.3f);
        Assert.Equal([1, 2], Positions(copy, own));

        // The news catches up with the waypoint already reached; the order changes only because
        // the player's car has moved to 3.6, beyond the copy at 3.45.
        Stream(copy, Progress(next: 4));
        race.Put(own, 3.6f);
        Assert.Equal([2, 1], Positions(copy, own));
    }

    [Fact]
    public void The_row_of_a_racer_who_left_turns_red_and_then_goes()
    {
        // The row is looked up while its racer still exists, since the match is made by player.
        var row = MZ_UI_CanvasManager.Instance!.allNetworkPlayerScores.Single(score => score.player == race.Rivals[0]);
        race.Rivals[0].Owner.Destroy();

        // Checks at 2.9 and 3.1 seconds pin the removal to about three seconds after the racer
        // left.
        race.World.Run(2.9f);
        Assert.Equal((true, new Color(1, 0, 0)), (row.Owner.ActiveSelf, row.background.Color));
        race.World.Run(0.2f);
        Assert.False(row.Owner.ActiveSelf);
    }

    /// <summary>What an owner streams of its car's progress on the first lap, before its next waypoint.</summary>
    private static byte[] Progress(int next)
    {
        // Order and types must match what ReadStream takes: two whole numbers, a float and a whole
        // number.
        var wire = new WireWriter();
        var stream = new NetStreamWriter(wire);
        stream.Write(next);
        stream.Write(next);
        stream.Write(50f);
        stream.Write(0);
        return wire.Written.ToArray();
    }

    private static void Stream(MZ_PlayerManager racer, byte[] values)
    {
        var stream = new NetStreamReader(values);
        racer.RacePositioner.ReadStream(ref stream);
    }

    private static int[] Positions(params MZ_PlayerManager[] racers) =>
        [.. racers.Select(racer => racer.RacePositioner.racePosition)];
}
