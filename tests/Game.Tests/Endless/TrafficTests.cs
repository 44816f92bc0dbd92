/*
 * Drives the traffic cars of the endless mode in a simulated run and checks how they brake, give
 * way, react to a hit and are placed on the road. A test builds a TestRun, adds cars by lane and
 * distance or lets the pool fill the road, lets time pass, and then reads the cars' lamps, speeds
 * and positions. Orders reach a car as messages sent by name to its owner, so "OnReAligned" and
 * "ChangeLines" must match what the car answers to. A state is read after time has run, because
 * cars act while the world advances.
 */
using TUVA.Advertising;
using TUVA.Content.Highways;
using TUVA.Gameplay;
using static TUVA.Core.EndlessModeManager;
using static TUVA.Gameplay.TrafficCar;

namespace TUVA.Game.Tests.Endless;

public sealed class TrafficTests
{
    [Fact]
    public void A_car_brakes_for_a_slower_one_and_keeps_to_its_speed_until_it_is_placed_again()
    {
        using var run = new TestRun();
        var slow = run.AddCar(lane: 0, ahead: 50, topSpeed: 22);
        var fast = run.AddCar(lane: 0, ahead: 10, topSpeed: 36);

        run.World.RunUntil(() => fast.brakeLights[0].Intensity == 1);
        run.World.Run(5);
        // The limit itself has dropped from 36 to the 22 of the car in front. Neither car may be
        // immobilized, which would mean that they had touched.
        Assert.Equal((22, false, false), (fast.maximumSpeed, fast.immobilized, slow.immobilized));

        // The car leaves the slower one's lane before it is told of its new place. Left behind it,
        // the car would have to brake again and the old limit would seem to persist.
        fast.Owner.Position += Vectors.Right * 3.5f;
        fast.Owner.Send("OnReAligned");
        run.World.RunFrames(3);
        Assert.Equal(0.3f, fast.brakeLights[0].Intensity);
        Assert.True(fast.maximumSpeed > 22);
    }

    [Fact]
    public void A_car_comes_out_again_with_another_plate()
    {
        using var run = new TestRun();
        var car = run.AddCar(lane: 0, ahead: 30);
        var plate = car.Get<NumberPlates>()!.plate;
        var first = plate.Mesh;

        // Switching the car off frees it for the next AddCar. The last assertion shows that the
        // same car came back, since its plate's owner is active again.
        car.Owner.SetActive(false);
        run.AddCar(lane: 0, ahead: 30);

        Assert.NotSame(first, plate.Mesh);
        Assert.True(plate.Owner.IsWithin(car.Owner) && plate.Owner.ActiveInTree);
    }

    /// <summary>
    /// Lane 3 has a neighbour on one side, lane 2, so with that taken the car must stay. In the
    /// other rows the car has one free neighbour: from lane 1, with 2 taken, it goes to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 2, 3)]
    public void Asked_to_make_way_a_car_signals_and_takes_a_free_lane_if_there_is_one(int lane, int takenLane, int newLane)
    {
        using var run = new TestRun();
        var car = run.AddCar(lane, ahead: 30, topSpeed: 30);
        run.AddCar(takenLane, ahead: 33, topSpeed: 30);
        run.World.Run(1);

        // No time passes between the twenty requests, so together they may cause a single change
        // of lane.
        for (var asked = 0; asked < 20; asked++)
        {
            car.Owner.Send("ChangeLines");
        }

        run.World.Run(0.2f);
        // The first lamp stands for the lower lane number and the second for the higher. For lane
        // 3, which stays at 3, both comparisons are false and both lamps must be unlit.
        Assert.Equal([newLane < lane, newLane > lane], car.signalLights.Select(lamp => lamp.Intensity == 1));
        run.World.Run(5);

        Assert.Equal((newLane, SignalsOn.Off, false), (car.currentLine, car.signalsOn, car.immobilized));
        Assert.Equal(run.Pool.LaneX(newLane), car.Owner.Position.X, 0.7f);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_car_ahead_makes_way_for_high_beams(bool highBeams, int lane)
    {
        using var run = new TestRun();
        var ahead = run.AddCar(lane: 2, ahead: 25, topSpeed: 30);
        // This car closes lane 3, which leaves lane 1 as the way out when the high beams are on.
        run.AddCar(lane: 3, ahead: 25, topSpeed: 30);
        run.Player.carController.Lights!.highBeamHeadlights = highBeams;

        run.Cruise(60, 3);

        Assert.Equal(lane, ahead.currentLine);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(40, false)]
    public void A_bumped_car_stops_and_one_hit_harder_shows_its_hazards_and_leaves(float kmh, bool stays)
    {
        using var run = new TestRun();

        var victim = run.Ram(kmh);
        // With a top speed of 30 the car could drive off, so its standing still afterwards must
        // come from the hit.
        victim.maximumSpeed = 30;
        run.World.Run(0.2f);
        Assert.All(victim.signalLights, lamp => Assert.Equal(stays ? 0 : 1, lamp.Intensity));
        run.World.Run(4);

        Assert.Equal(stays, victim.Owner.ActiveSelf);
        Assert.InRange(victim.rigid.Velocity.Length(), 0, 0.5f);
    }

    [Fact]
    public void A_run_starts_and_continues_in_sight_of_traffic_which_then_gathers_speed()
    {
        using var run = new TestRun(Mode.UntilCrash, emptyRoad: false);
        AssertCarsAreNearButNotInTheWay();

        run.World.Run(15);
        // Inactive cars yield null, which Average skips, so they don't pull the mean down. With no
        // active car the mean is null and the comparison fails.
        Assert.True(run.Pool.Cars.Average(car => car.Owner.ActiveSelf ? car.rigid.Velocity.Z : null) > 14);

        run.Player.OnGameOver();
        ADS_Manager.Instance!.ShowRewardedAd();
        run.World.RunUntil(() => run.Manager.isGameContinued);
        AssertCarsAreNearButNotInTheWay();

        void AssertCarsAreNearButNotInTheWay()
        {
            var near = run.Pool.Cars.Where(car => car.Owner.ActiveSelf && car.Owner.Position.Z - run.Position.Z < 150).ToList();
            // Needed because Assert.All passes on an empty list.
            Assert.NotEmpty(near);
            Assert.All(near, car => Assert.True(MathF.Abs(car.Owner.Position.X - run.Position.X) > 3));
        }
    }

    [Theory]
    [InlineData(TrafficMode.OneWay)]
    [InlineData(TrafficMode.TwoWay)]
    public void Cars_are_placed_out_of_sight_clear_of_each_other_and_facing_their_way(TrafficMode traffic)
    {
        using var run = new TestRun(traffic: traffic, emptyRoad: false);
        // Lets the player pass through traffic at speed, so that the immobilized cars counted at
        // the end were not hit by the player.
        Array.ForEach(run.Player.GetAllInChildren<Collider>(), solid => solid.ExcludedLayers = LayerMask.All);
        var placed = new HashSet<TrafficCar>();

        for (var moment = 0; moment < 150; moment++)
        {
            run.Cruise(250, 0.2f);
            var onRoad = run.Pool.Cars.Where(car => car.Owner.ActiveSelf).ToList();
            Assert.All(onRoad, car =>
                Assert.Equal(traffic == TrafficMode.TwoWay && car.Owner.Position.X < 0, car.Owner.Forward.Z < 0));
            // Picks the cars placed during the last step of 0.2 seconds. With a longer step some
            // would pass 0.25 unchecked.
            Assert.All(onRoad.Where(car => car.spawnProtection < 0.25f), car =>
            {
                placed.Add(car);
                Assert.True(car.Owner.Position.Z - run.Position.Z > 480);
            });
        }

        // Proves that the distance check above has seen more than four fifths of the pool.
        Assert.True(placed.Count > run.Pool.Cars.Count * 0.8f);
        Assert.InRange(run.Pool.Cars.Count(car => car.immobilized), 0, 2);
        run.Pool.ReloadTraffic();
        Assert.DoesNotContain(run.Pool.Cars, car => car.Owner.ActiveSelf && car.Owner.Position.Z - run.Position.Z < 480);
    }
}
