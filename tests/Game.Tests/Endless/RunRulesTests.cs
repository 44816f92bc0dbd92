/*
 * Checks the rules of a run: its start, what it counts, what ends it and when the car is put
 * right. Each test sets up a TestRun, drives it through Cruise, Ram or a direct change of pose,
 * and compares the times and totals with exact figures. Most figures depend on time, so the order
 * of the steps matters: a stretch of driving leaves its mark on the record or the bomb for the
 * next one.
 */
using TUVA.Engine.Tests;
using TUVA.Gameplay;
using TUVA.UI.GameMode;
using TUVA.Utils;
using TUVA.Vehicle;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.Game.Tests.Endless;

public sealed class RunRulesTests
{
    /// <summary>
    /// Stored numbers that name no choice still give a playable run: mode -1 becomes UntilCrash and
    /// traffic 7 becomes TwoWay.
    /// </summary>
    [Theory]
    [InlineData(2, 0, Mode.Bomb, TrafficMode.OneWay)]
    [InlineData(4, 7, Mode.UntilCrash, TrafficMode.TwoWay)]
    [InlineData(-1, 1, Mode.UntilCrash, TrafficMode.TwoWay)]
    public void A_run_follows_the_stored_choices_and_hands_over_after_the_countdown(
        int mode, int traffic, Mode variant, TrafficMode way)
    {
        using var run = new TestRun((Mode)mode, (TrafficMode)traffic, started: false);

        Assert.Equal((variant, way), (run.Manager.gameMode, run.Manager.trafficMode));
        Assert.Equal(variant == Mode.Bomb, run.Player.GetInChildren<BombHandler>() != null);
        // The car can be driven after 7 seconds, and the run counts as started 1 second later, as
        // the second wait begins where the first ends.
        Assert.Equal(7, run.World.RunUntil(() => run.Player.carController.canControl), 0.1f);
        Assert.Equal(1, run.World.RunUntil(() => run.Manager.gameStarted), 0.1f);
        Assert.Equal(new Vector3(0, -20, 0), Physics.Gravity);
    }

    /// <summary>
    /// Over the 4 seconds, 100 km/h scores 20 and 150 scores 30, while 75 scores nothing. Overspeed
    /// counts at 150 but not at 100, and negative X counts as oncoming only with two-way traffic,
    /// whatever the speed.
    /// </summary>
    [Theory]
    [InlineData(75, 1.75f, TrafficMode.TwoWay, 0, 0, 0)]
    [InlineData(75, -1.75f, TrafficMode.TwoWay, 0, 0, 4)]
    [InlineData(100, -1.75f, TrafficMode.OneWay, 20, 0, 0)]
    [InlineData(150, -1.75f, TrafficMode.TwoWay, 30, 4, 4)]
    public void Speed_and_the_oncoming_side_count_from_their_limits(
        float kmh, float x, TrafficMode traffic, float score, float overspeed, float oncoming)
    {
        using var run = new TestRun(traffic: traffic);
        run.Player.Owner.Position = run.Position with { X = x };
        run.World.RunFrames();
        var before = run.Record.distance;

        run.Cruise(kmh, 4);
        // A moment at standstill ends the current spells, which is why the current values are 0
        // below while the totals keep their seconds.
        run.Cruise(0, 0.1f);

        // The distance is in kilometres: 75 km/h for 4 seconds gives 75 * 4 / 3600 = 0.083.
        Assert.Equal(kmh * 4 / 3600, run.Record.distance - before, 0.003f);
        Assert.Equal(score, run.Record.score, 0.5f);
        Assert.Equal(overspeed, run.Record.highSpeedTotal, 0.05f);
        Assert.Equal(oncoming, run.Record.opposideDirectionTotal, 0.05f);
        Assert.Equal((0, 0), (run.Record.highSpeedCurrent, run.Record.opposideDirectionCurrent));
    }

    [Theory]
    [InlineData(108, 2.6f, "+100 +133 +200 +100")]
    [InlineData(108, 1.5f, "")]
    [InlineData(72, 2.6f, "")]
    public void Fast_close_passes_build_a_combo_that_lapses(float kmh, float x, string popups)
    {
        using var run = new TestRun();
        run.MoveTo(x);
        // At 108 km/h, or 30 m/s, the first three cars are passed 25 metres or 0.83 seconds apart
        // and build the combo. The fourth comes 90 metres or 3 seconds later, when it has lapsed,
        // so it earns 100 again.
        Array.ForEach([20, 45, 70, 160], (float ahead) => run.AddCar(lane: 3, ahead));

        // Long enough for 180 metres at either speed, which takes the car past the last one at
        // 160: 6 seconds at 108 km/h, 9 at 72.
        run.Cruise(kmh, 180 / (kmh / 3.6f));

        var labels = DynamicScoreDisplayer.Instance!.GetAllInChildren<Label>();
        Assert.Equal(popups, string.Join(" ", labels.Select(label => label.Text)).Trim());
        Assert.Equal(popups == "" ? (0, 0) : (4, 3), (run.Player.nearMisses, run.Record.maxCombo));
    }

    [Theory]
    [InlineData(Mode.UntilCrash, 20, false, 5, 100)]
    [InlineData(Mode.UntilCrash, 72, true, 0, 100)]
    [InlineData(Mode.UntilCrash, 300, true, 0, 100)]
    [InlineData(Mode.TimeAttack, 72, false, 0, 100)]
    [InlineData(Mode.FreeRide, 72, false, 0, 100)]
    [InlineData(Mode.Bomb, 72, false, 0, 90)]
    public void A_hard_hit_costs_what_the_variant_says(Mode variant, float kmh, bool isOver, int combo, float bombHealth)
    {
        using var run = new TestRun(variant);
        (run.Record.combo, run.Player.comboTime) = (5, 0);

        run.Ram(kmh);

        // A run that is over also freezes its car, so both flags must agree.
        Assert.Equal((isOver, isOver, combo), (run.Player.gameOver, run.Player.rigid.IsKinematic, run.Record.combo));
        Assert.Equal(bombHealth, run.Player.bombHealth, 0.3f);
    }

    [Fact]
    public void The_bomb_arms_above_80_drains_below_it_and_dents_the_car_when_it_goes_off()
    {
        using var run = new TestRun(Mode.Bomb);
        var gauge = GameMode_Canvas.Instance!.bombSlider;
        var panels = run.Player.GetAllInChildren<MeshRenderer>();
        // Copies the vertices, because the explosion changes them and the comparison at the end
        // needs the old ones.
        var whole = Array.ConvertAll(panels, panel => panel.Mesh?.Positions.ToArray());

        // A worker would show the dents in its own time.
        KOVA_SceneManager.Instance.mutlithreadingSupported = false;

        // Below 80 before ever having been above it: the bomb is not armed, its gauge is hidden
        // and nothing drains.
        run.Cruise(78, 2);
        Assert.Equal((false, 100), (gauge.Owner.ActiveSelf, run.Player.bombHealth));
        run.Cruise(83, 1);
        // Once armed, it loses a tenth of the gauge each second below 80, so 5 seconds leave 0.5.
        // The next 2 seconds above 80 win back 0.1.
        run.Cruise(78, 5);
        Assert.Equal(0.5f, gauge.Value, 0.01f);
        run.Cruise(83, 2);
        Assert.Equal(0.6f, gauge.Value, 0.01f);
        run.Cruise(78, 0.05f);
        // From 0.6, at a tenth a second, the bomb has 6 seconds left.
        Assert.Equal(6, run.World.RunUntil(() => run.Player.gameOver), 0.1f);
        run.World.Run(0.5f);

        Assert.NotNull(Scenes.FindObject("Explosion"));
        // One changed panel is enough. A panel without a mesh gives null here, which does not
        // count as changed.
        Assert.Contains(panels.Zip(whole), pair => pair.First.Mesh?.Positions.SequenceEqual(pair.Second!) == false);
    }

    [Theory]
    [InlineData(499.5f, 500.5f)]
    [InlineData(900, 900)]
    public void The_clock_ends_a_time_attack_and_only_a_better_score_is_kept(float best, float kept)
    {
        using var run = new TestRun(Mode.TimeAttack);
        TUVA_Utils.GetPlayerData()!.timeAttackScore = best;
        (run.Player.timeLeft, run.Record.score) = (1, 500.5f);

        Assert.Equal(1, run.World.RunUntil(() => run.Player.gameOver), 0.05f);

        // Wipes the score in memory, so that the value read after Load can only have come from the
        // save.
        TUVA_Utils.GetPlayerData()!.timeAttackScore = 0;
        TUVA_Utils.GetSavingWrapper()!.Load();
        var saved = TUVA_Utils.GetPlayerData()!;
        Assert.Equal((0, kept, 0), (run.Player.timeLeft, saved.timeAttackScore, saved.untilCrashScore));
    }

    /// <summary>
    /// In turn: too high above the road, below it, too far to the side, and upside down. The roof
    /// case is given more time than the others.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0, 0.1f)]
    [InlineData(1, -7, 0, 0.1f)]
    [InlineData(30, 0.5f, 0, 0.1f)]
    [InlineData(1, 1.4f, 180, 2.5f)]
    public void A_car_off_the_road_or_on_its_roof_is_put_back_in_the_middle(float x, float y, float roll, float within)
    {
        using var run = new TestRun();
        run.Player.Owner.SetPose(new Vector3(x, y, run.Position.Z), Rotations.Euler(0, 0, roll));

        // No case starts at X = 0, so reaching exactly 0 shows that the car was put back.
        run.World.RunUntil(() => run.Position.X == 0, within);

        Assert.Equal(60, run.Player.rigid.Velocity.Z * Units.KmhPerMetrePerSecond, 1f);
        Assert.Equal(KOVA_CarController.RideHeight, run.Position.Y, 0.15f);
    }

    /// <summary>
    /// Slower cars and larger angles are turned sooner. An after of 3 means not turned at all, as
    /// that is the whole time for which the car is held. With an earlier spell of 1.2 seconds, 0.3
    /// remain of the 1.5.
    /// </summary>
    [Theory]
    [InlineData(70, 10, 0, 1.5f)]
    [InlineData(70, 40, 0, 3)]
    [InlineData(180, 40, 0, 1)]
    [InlineData(180, 10, 0, 0.5f)]
    [InlineData(70, 10, 1.2f, 0.3f)]
    public void A_car_that_faces_the_wrong_way_is_turned_round(float yaw, float kmh, float earlierSpell, float after)
    {
        using var run = new TestRun();

        // On the ground the driving assist keeps the car within a few degrees of the road; only in the air does it turn further.
        run.Player.carController.hasDrivingHelper = false;
        HoldAskew(run, yaw, kmh, earlierSpell);
        // Drives straight for 2 seconds between the spells, to show that this does not clear the
        // time already counted.
        run.Player.Owner.SetPose(run.Position with { X = 1.75f }, Quaternion.Identity);
        run.Cruise(60, 2);

        // Time facing the wrong way adds up over the run, until it has turned the car round once.
        Assert.Equal(after, HoldAskew(run, yaw, kmh, 3), 0.05f);
        Assert.Equal(after < 3, run.Position.X == 0);
    }

    [Fact]
    public void Reversing_for_three_seconds_throws_the_car_forward()
    {
        using var run = new TestRun();

        // Stops just short of 3 seconds, so the throw must fall in the next 0.3. It lifts the car
        // and sets it about 10 metres on, moving forward at 20 m/s.
        run.Cruise(-10, 2.9f);
        var z = run.Position.Z;
        run.World.RunUntil(() => run.Position.Y > 1.5f, 0.3f);

        Assert.Equal(z + 10, run.Position.Z, 1f);
        Assert.Equal(20, run.Player.rigid.Velocity.Z, 0.5f);
    }

    /// <summary>Holds the car in its lane, turned by a yaw, until it is turned round or the time is up.</summary>
    /// <returns>The seconds for which it was held.</returns>
    private static float HoldAskew(TestRun run, float yaw, float kmh, float seconds)
    {
        var held = 0f;
        // Half a frame of slack keeps rounding in the sum from adding a frame. With 0 seconds the
        // loop does not run at all.
        while (held < seconds - TestWorld.FrameTime / 2)
        {
            // The pose and speed are set anew before each frame, or the car would drift out of
            // them. A yaw near 0 after the frame can then only mean that the game turned the car.
            run.Player.Owner.SetPose(run.Position with { X = 1.75f }, Rotations.Euler(0, yaw, 0));
            run.Player.SetCurrentSpeed(kmh);
            run.World.RunFrames();
            held += TestWorld.FrameTime;
            if (MathF.Abs(run.Yaw) < 1)
            {
                break;
            }
        }

        return held;
    }
}
