/*
 * Checks the steering help and the barriers by pressing keys in a real run and measuring the car's
 * path. Each test makes its own TestRun, sets a speed or a pose, lets frames pass and then reads
 * position, yaw or steering input.
 */
using TUVA.Data;
using TUVA.SaveData;
using TUVA.UI.GameMode;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.Game.Tests.Endless;

public sealed class DrivingAssistTests
{
    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    [InlineData(300)]
    public void One_press_of_a_key_changes_lane_within_a_second_and_leaves_the_car_straight(float kmh)
    {
        using var run = new TestRun();
        run.Cruise(kmh, 1);
        Input.Devices.Press(Key.W);
        var start = run.Position.X;

        // 0.42 seconds of steering and 0.58 without make up the second in which the car must have
        // moved 2.5 to 5 metres towards negative X.
        Steer(run, Key.A, seconds: 0.42f);
        run.World.Run(0.58f);
        Assert.InRange(start - run.Position.X, 2.5f, 5);
        run.World.Run(0.7f);

        // Hardly any sideways speed is left, so the car has straightened and does not drift on.
        Assert.InRange(run.Player.rigid.Velocity.X, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(30, 0.5f)]
    public void Letting_go_sets_one_correction_which_ends_even_if_the_car_skips_past_straight(int framesASecond, float share)
    {
        using var run = new TestRun();
        var car = run.Player.carController;

        // Turns the car well past its limit; one frame later the yaw must have been cut back to
        // that limit.
        run.Player.Owner.EulerAngles = Vectors.Up * 30;
        run.World.World.RunFrame(1f / framesASecond);
        Assert.Equal(car.limitSteeringAngle, run.Yaw, 0.01f);
        run.World.RunFrames(3);
        // The correction steers against the yaw, hence the minus sign. At 30 frames a second it is
        // half as strong as at 60.
        Assert.Equal(-share * car.Get<TUVA_CarData>()!.inputHelpAmount, car.steerInput_P, 1e-4f);

        // Jumps from a positive yaw to a negative one without passing through zero, so a
        // correction that waited for an exactly straight car would go on.
        run.Player.Owner.EulerAngles = Vectors.Up * -5;
        run.World.RunFrames();
        Assert.Equal(0, car.steerInput_P, 0.01f);
    }

    [Fact]
    public void A_pause_in_the_middle_of_a_swerve_stores_nothing_up()
    {
        // The key stays down during the pause. If input or turning built up over the 120 paused
        // frames, the yaw just after resuming would differ from that of the run without them.
        Assert.Equal(YawAfterSwerve(pausedFrames: 0), YawAfterSwerve(pausedFrames: 120), 0.3f);

        static float YawAfterSwerve(int pausedFrames)
        {
            using var run = new TestRun();
            run.Cruise(150, 1);
            Input.Devices.Press(Key.A);
            run.World.Run(0.3f);
            GameMode_Canvas.Instance!.pauseBtn.Click();
            run.World.RunFrames(pausedFrames);
            GameMode_Canvas.Instance.ResumeGame();
            run.World.Run(0.05f);
            return run.Yaw;
        }
    }

    [Theory]
    [InlineData(120, Key.D)]
    [InlineData(280, Key.A)]
    public void Scraping_a_barrier_costs_speed_but_not_the_run(float kmh, Key key)
    {
        using var run = new TestRun(Mode.UntilCrash);
        run.Cruise(kmh, 1);
        Input.Devices.Press(Key.W);
        Input.Devices.Press(key);
        // The change of gravity to -75 is the sign that the car has reached the barrier, so the
        // speed before the scrape is read only then.
        run.World.RunUntil(() => Physics.Gravity.Y == -75, 3);
        var before = run.Player.speed;

        Steer(run, key, seconds: 1.5f);
        Assert.InRange(run.Player.speed / before, 0.5f, 0.9f);
        Assert.InRange(MathF.Abs(run.Position.X), 6, 7);
        // Steers away from the barrier, to show that the car can leave it and that gravity then
        // returns to -20.
        Steer(run, key == Key.A ? Key.D : Key.A, seconds: 0.4f);
        run.World.Run(0.6f);

        Assert.InRange(MathF.Abs(run.Position.X), 1, 5.8f);
        Assert.Equal((false, new Vector3(0, -20, 0)), (run.Player.gameOver, Physics.Gravity));
    }

    private static void Steer(TestRun run, Key key, float seconds)
    {
        Input.Devices.Press(key);
        run.World.Run(seconds);
        Input.Devices.Release(key);
    }
}
