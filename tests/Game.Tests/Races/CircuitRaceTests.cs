/*
 * Runs whole races to show that each level can be finished and that a better car pays off, and
 * checks the waypoints of each circuit without driving. The race test opens a level's scene, picks
 * the car and laps, and runs until all seats have finished; the waypoint test builds the waypoints
 * straight from the route.
 */
using TUVA.Content.Circuits;
using TUVA.Content.Scenery;
using TUVA.Engine.Tests;
using TUVA.Gameplay;
using TUVA.Playtest;
using TUVA.Playtest.Autopilots;
using TUVA.Race;
using TUVA.SaveData;

namespace TUVA.Game.Tests.Races;

/// <summary>Real races of eight cars, with the autopilot in the player's.</summary>
public sealed class CircuitRaceTests
{
    private const int FirstCar = 0;
    private const int BestCar = 7;

    /// <summary>Stands for the level's own number of laps.</summary>
    private const int Whole = 0;

    /// <summary>
    /// On level 5 the first car may come no better than fourth, while the best car must win.
    /// </summary>
    [Theory]
    [InlineData(0, FirstCar, Whole, 1, 3)]
    [InlineData(1, FirstCar, 1, 1, 8)]
    [InlineData(2, FirstCar, 1, 1, 8)]
    [InlineData(3, FirstCar, 1, 1, 8)]
    [InlineData(4, FirstCar, 1, 4, 8)]
    [InlineData(5, FirstCar, 1, 4, 8)]
    [InlineData(5, BestCar, Whole, 1, 1)]
    public void Everyone_finishes_and_later_levels_need_better_cars(int level, int car, int laps, int best, int worst)
    {
        using var game = new TestGame(Circuit.Places[level].SceneName) { AutopilotMode = AutopilotMode.On };
        var race = MZ_GameplayManager.Instance!;
        race.selectedPlayerCarIndex = car;
        race.targetLap = laps == Whole ? MZ_API.GetLapsAmount() : laps;

        // The limit grows with the distance: three laps allow 330. A single rival that never
        // finishes makes the wait fail.
        game.RunUntil(() => race.allNetworkPlayersFinished.Count == race.spawnPoints.Length, limit: 110 * race.targetLap);

        // Racing has its accidents, but a corner that the rivals cannot take strands several of them.
        Assert.InRange(race.allRacers.Values.Sum(racer => racer.Get<MovingAccuracyChecker>()!.RaceRecoveries), 0, 1);
        Assert.InRange(race.finishedPosition, best, worst);
    }

    [Fact]
    public void A_car_that_scrapes_along_either_barrier_still_reaches_every_waypoint()
    {
        using var world = new TestWorld();
        foreach (var place in Circuit.Places)
        {
            var route = Circuit.Load(place).Route;
            var waypoints = TrackWaypoints.Build(route, RivalRoster.Shipped.PaceOn(place)).waypoints;

            // A check over all items passes on an empty list, so the waypoints must exist first.
            Assert.NotEmpty(waypoints);
            // For either side, each waypoint needs at least one route point from whose barrier it
            // counts as reached.
            Assert.All(Route.Sides, side => Assert.All(waypoints, waypoint =>
                Assert.Contains(route.Points, point => waypoint.IsReachedFrom(point.BehindBarrier(side, -1)))));
        }
    }
}
