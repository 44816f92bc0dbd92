/*
 * Drives cars by keyboard on a flat test track and asserts limits on what the physics yields. One
 * theory takes a car in each preset through a chain of manoeuvres on a single track, where every
 * step starts from the speed and heading the last one left, so their order matters. The other
 * measures the same figures for a car at upgrade levels 0 and 5, each on its own track, and
 * compares them.
 */
using TUVA.Content.Cars;
using TUVA.Engine.Tests;
using TUVA.Vehicle;
using Xunit.Abstractions;

namespace TUVA.Game.Tests.Vehicle;

/// <summary>What makes a car fit to be sold, held for every car in the presets of both modes.</summary>
public sealed class RosterTests(ITestOutputHelper output)
{
    public static TheoryData<string> Cars => [.. CarModels.Ids];

    /// <summary>
    /// Pairs each id with both presets, so one car gives two rows, in the order of the test's
    /// parameters.
    /// </summary>
    public static IEnumerable<object[]> CarsInBothModes =>
        from id in CarModels.Ids
        from preset in (int[])[TestTrack.RacePreset, TestTrack.EndlessPreset]
        select new object[] { id, preset };

    [Theory]
    [MemberData(nameof(CarsInBothModes))]
    public void A_car_drives_well_on_the_keyboard(string id, int preset)
    {
        using var track = new TestTrack(id, preset);
        var tuning = CarTuning.Of(id);

        StandsStill(track);
        var pullAway = PullsAwayWithoutHopping(track);
        // The second part starts timing where the pull-away ended, at a little over 30 km/h, so
        // the sum is the time from standstill.
        var sprint = pullAway + ReachesItsTopSpeedThroughEveryGear(track, tuning.TopSpeed);
        // Read before the braking that follows, while the car is still flat out.
        var topSpeed = track.Car.speed;
        var stop = BrakesInAStraightLine(track);
        ReversesOnTheBrakeKey(track);
        TakesLeftRightLeftAtSpeed(track);
        TurnsOnTheHandbrake(track);

        var mode = preset == TestTrack.RacePreset ? "race" : "endless";
        output.WriteLine("| car | preset | drive | torque N·m | stated km/h | reached km/h | 0-100 km/h s | 100-0 km/h m |");
        output.WriteLine(
            $"| {id} | {mode} | {tuning.Drive} | {tuning.Engine.Torque:0} | {tuning.TopSpeed:0} | {topSpeed:0.0} "
            + $"| {sprint:0.00} | {stop:0.0} |");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_fully_upgraded_car_is_better_in_every_way(string id)
    {
        var (stock, tuned) = (Measure(id, level: 0), Measure(id, level: 5));
        // Written ahead of the asserts, so the figures are there to read when one fails.
        output.WriteLine("| car | level | 0-100 km/h s | reached km/h | 100-0 km/h m | sideways m/s² at 140 km/h |");
        Report(id, level: 0, stock);
        Report(id, level: 5, tuned);

        Assert.True(tuned.Sprint < stock.Sprint * 0.97f, $"{tuned} against {stock}");
        Assert.True(tuned.TopSpeed > stock.TopSpeed * 1.05f, $"{tuned} against {stock}");
        Assert.True(tuned.Stop < stock.Stop * 0.97f, $"{tuned} against {stock}");
        Assert.True(tuned.Turn > stock.Turn * 1.003f, $"{tuned} against {stock}");
    }

    /// <summary>
    /// Turn arrives as radians a second times km/h; dividing by 3.6 makes it m/s², so 0.5 rad/s at
    /// 140 km/h prints as 19.44.
    /// </summary>
    private void Report(string id, int level, (float Sprint, float TopSpeed, float Stop, float Turn) figures) => output.WriteLine(
        $"| {id} | {level} | {figures.Sprint:0.00} | {figures.TopSpeed:0.0} | {figures.Stop:0.0} | {figures.Turn / 3.6f:0.00} |");

    private static (float Sprint, float TopSpeed, float Stop, float Turn) Measure(string id, int level)
    {
        using var track = new TestTrack(id);
        var upgrades = track.Car.Customizer!.UpgradeManager!;
        upgrades.UpgradeEngineWithoutSave(level);
        upgrades.UpgradeBrakeWithoutSave(level);
        upgrades.UpgradeHandlingWithoutSave(level);
        upgrades.UpgradeSpeedWithoutSave(level);

        var sprint = track.AccelerateTo(100);
        track.Drive(35, Key.W);
        var topSpeed = track.Car.speed;
        // Sheds the top speed first and ignores that distance, so both levels are measured from
        // about 100 km/h.
        track.BrakeTo(100);
        var stop = track.BrakeTo(1);

        // Sideways acceleration, which unlike the heading gained does not depend on the speed that is kept.
        track.AccelerateTo(140);
        track.Drive(1.5f, Key.D);
        return (sprint, topSpeed, stop, track.Car.Rigid.AngularVelocity.Y * track.Car.speed);
    }

    private static void StandsStill(TestTrack track)
    {
        track.Drive(3);
        Assert.InRange(Vector3.Distance(TestTrack.Start, track.Car.Owner.Position), 0, 0.02f);
    }

    /// <summary>Returns the seconds it took.</summary>
    private static float PullsAwayWithoutHopping(TestTrack track)
    {
        track.Hold(Key.W);
        // Waits for the clutch to engage fully, then watches up to 30 km/h; if it opens again on
        // the way, the second wait ends early and the assert fails.
        var seconds = track.World.RunUntil(() => track.Car.clutchInput_V == 0, limit: 1);
        seconds += track.World.RunUntil(() => track.Car.speed > 30 || track.Car.clutchInput_V > 0, limit: 2.5f);
        Assert.Equal(0, track.Car.clutchInput_V);
        return seconds;
    }

    /// <summary>Returns the seconds it took to reach 100 km/h.</summary>
    private static float ReachesItsTopSpeedThroughEveryGear(TestTrack track, float topSpeed)
    {
        // Starts in gear 0 and grows only on a change, so a skipped gear or a shift down, such as
        // 0, 1, 2, 1, breaks the match with 0, 1, 2 and so on.
        List<int> gears = [0];
        var sprint = float.NaN;
        track.Hold(Key.W);
        for (var frame = 0; frame * TestWorld.FrameTime < 32; frame++)
        {
            track.World.RunFrames();
            if (track.Car.currentGear != gears[^1])
            {
                gears.Add(track.Car.currentGear);
            }

            if (float.IsNaN(sprint) && track.Car.speed >= 100)
            {
                // The frame has already run, hence the + 1; the NaN check keeps the first crossing
                // only.
                sprint = (frame + 1) * TestWorld.FrameTime;
            }
        }

        Assert.Equal(Enumerable.Range(0, track.Car.Gearbox!.gearRatios.Length), gears);
        Assert.InRange(track.Car.speed, topSpeed * 0.95f, topSpeed * 1.05f);
        Assert.InRange(track.Car.Owner.Position.X, -1, 1);
        return sprint;
    }

    /// <summary>Returns the metres it took from 100 km/h.</summary>
    private static float BrakesInAStraightLine(TestTrack track)
    {
        track.BrakeTo(100);
        Assert.InRange(track.Heading, -1, 1);
        var metres = track.BrakeTo(1);
        // From 27.8 m/s, 33 m means braking at about 11.7 m/s² on average, and 15 m about 25.7.
        Assert.InRange(metres, 15, 33);
        Assert.InRange(track.Heading, -1, 1);
        return metres;
    }

    private static void ReversesOnTheBrakeKey(TestTrack track)
    {
        // Relies on the car having just been braked to a near stop; speed is negative in reverse.
        track.Drive(2, Key.S);
        Assert.InRange(track.Car.speed, -70, -15);
    }

    private static void TakesLeftRightLeftAtSpeed(TestTrack track)
    {
        track.AccelerateTo(150);
        foreach (var (key, side) in (ReadOnlySpan<(Key, int)>)[(Key.A, -1), (Key.D, 1), (Key.A, -1)])
        {
            // Checks every tenth of a second for 1.2 s, so a slide or lean that recovers before
            // the end still fails.
            for (var tenth = 0; tenth < 12; tenth++)
            {
                track.Drive(0.1f, Key.W, key);
                Assert.InRange(track.SlideAngle, 0, 10);
                Assert.InRange(Vectors.Angle(track.Car.Owner.Up, Vectors.Up), 0, 6);
            }

            // Turning left gives a negative yaw rate, so multiplying by side lets one range serve
            // both ways: -0.5 × -1 = 0.5.
            Assert.InRange(track.Car.Rigid.AngularVelocity.Y * side, 0.25f, 1);
        }
    }

    private static void TurnsOnTheHandbrake(TestTrack track)
    {
        track.BrakeTo(70);
        // The swerves leave the car pointing anywhere, so the turn is measured from here;
        // DeltaAngle copes with the wrap, as 170 to -100 counts as 90.
        var before = track.Heading;
        track.Drive(1, Key.D, Key.Space);
        Assert.InRange(Maths.DeltaAngle(before, track.Heading), 60, 150);
    }
}
