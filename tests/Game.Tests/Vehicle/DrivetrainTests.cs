/*
 * Checks the way of torque from engine through gearbox and differential to the wheels, along with
 * steering angles and punctures. Some tests write a wheel's rpm or slip directly and run one
 * physics step, so that the result can be computed by hand. Others hold keys for some seconds and
 * look at speed, gear or engine state. The input manager and KOVA act on the player's car, which
 * is the one the track spawned.
 */
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_Differential;
using static TUVA.Vehicle.KOVA_Gearbox;

namespace TUVA.Game.Tests.Vehicle;

public sealed class DrivetrainTests
{
    /// <summary>
    /// The rpm differ by 50 out of a sum of 150, a third. The open type moves a third of 1000 from
    /// the faster left wheel: 500 - 333.3 = 166.7. The limited type moves 66.7, the locked one
    /// everything and the direct one nothing.
    /// </summary>
    [Theory]
    [InlineData(DifferentialType.Open, 166.7, 833.3)]
    [InlineData(DifferentialType.Limited, 433.3, 566.7)]
    [InlineData(DifferentialType.FullLocked, 0, 1000)]
    [InlineData(DifferentialType.Direct, 500, 500)]
    public void A_differential_moves_torque_to_the_slower_wheel(DifferentialType type, double left, double right)
    {
        using var track = new TestTrack();
        var differential = track.Car.Differential!;
        // A running gearbox would send its own torque and replace the one given below.
        track.Car.Gearbox!.Enabled = false;
        differential.differentialType = type;
        // The differential multiplies by its final drive ratio, so dividing first makes exactly
        // 1000 arrive at the axle.
        differential.ReceiveOutput(new KOVA_Output { NM = 1000 / differential.finalDriveRatio });
        differential.connectedAxle!.leftWheelCollider!.WheelCollider.Rpm = 100;
        differential.connectedAxle.rightWheelCollider!.WheelCollider.Rpm = 50;

        track.RunStep();

        Assert.Equal(left, differential.outputLeft, 0.1);
        Assert.Equal(right, differential.outputRight, 0.1);
    }

    /// <summary>
    /// Slip 0.5 takes half of 1000, and 0.04 is too small to count. Slip 3 would take 3000, but the
    /// torque stops at 0 instead of changing sign. Backwards it works the same way, and a torque as
    /// small as -0.5 is dropped.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.5f, 100, 500)]
    [InlineData(1000, 0.04f, 100, 1000)]
    [InlineData(1000, 3, 100, 0)]
    [InlineData(-500, 2, 100, 0)]
    [InlineData(-1000, -0.5f, -100, -500)]
    [InlineData(-0.5f, 0, 0, 0)]
    public void Traction_control_lessens_a_torque_but_never_turns_it_round(float request, float slip, float rpm, float applied)
    {
        using var track = new TestTrack();
        var wheel = track.Car.FrontAxle!.leftWheelCollider!;
        (wheel.wheelSlipAmountForward, wheel.WheelCollider.Rpm) = (slip, rpm);
        wheel.AddMotorTorque(request);
        // The cut reduces the torque already added, so it has to follow AddMotorTorque. The step
        // then passes the result to the collider.
        wheel.CutTractionTCS(1);

        track.RunStep();

        Assert.Equal(applied, wheel.WheelCollider.MotorTorque, 0.01);
    }

    [Fact]
    public void Two_differentials_share_the_torque_of_the_gearbox()
    {
        using var track = new TestTrack("rally");
        track.Drive(1, Key.W);

        var half = track.Car.Gearbox!.producedTorqueAsNM / 2;

        // Rules out that both halves are equal merely because no torque flows.
        Assert.True(half > 100);
        Assert.Equal([half, half], track.Car.GetAllInChildren<KOVA_Differential>().Select(part => part.receivedTorqueAsNM));
    }

    [Fact]
    public void The_starter_takes_a_second_and_a_dead_engine_does_not_drive()
    {
        using var track = new TestTrack();
        // The command toggles: here it stops the running engine, and the second call starts it
        // again.
        KOVA_InputManager.Instance.StartEngine();
        track.Drive(2, Key.W);
        Assert.InRange(track.Car.speed, -0.1f, 0.1f);

        KOVA_InputManager.Instance.StartEngine();

        Assert.InRange(track.World.RunUntil(() => track.Car.engineRunning), 0.95f, 1.1f);
        track.AccelerateTo(20);
    }

    [Fact]
    public void An_engine_revved_in_neutral_runs_into_its_limiter_on_full_boost()
    {
        using var track = new TestTrack("rally");
        var engine = track.Car.Engine!;
        track.Car.Gearbox!.ShiftToN();
        // Two seconds of throttle bring the engine up to its limiter before the sampling begins.
        track.Drive(2, Key.W);

        List<(float Rpm, bool IsCut, float Boost)> revving = [];
        for (var step = 0; step < 50; step++)
        {
            track.RunStep();
            revving.Add((engine.engineRPM, engine.cutFuel, engine.turboChargePsi));
        }

        Assert.InRange(track.Car.speed, -0.1f, 0.1f);
        Assert.All(revving, state => Assert.InRange(state.Rpm, engine.maxEngineRPM * 0.9f, engine.maxEngineRPM));
        // Fuel must be both cut and restored within the 50 steps, so the limiter is seen to cycle
        // while the rpm stay within the top tenth.
        Assert.Contains(revving, state => state.IsCut);
        Assert.Contains(revving, state => !state.IsCut);
        Assert.InRange(revving.Max(state => state.Boost), engine.maxTurboChargePsi * 0.9f, engine.maxTurboChargePsi);

        track.Drive(1);
        Assert.Equal((0, false), (engine.turboChargePsi, engine.turboBlowOut));
    }

    [Fact]
    public void A_manual_gearbox_holds_its_gear_and_refuses_reverse_at_speed()
    {
        using var track = new TestTrack();
        KOVA.SetAutomaticGear(track.Car, false);
        track.Drive(6, Key.W);
        Assert.Equal(0, track.Car.currentGear);

        // Q asks for a lower gear. From gear 0 that would be reverse, which is refused while the
        // car is moving.
        track.Drive(0.5f, Key.W, Key.Q);
        Assert.False(track.Car.reversingNow);

        track.Drive(0.5f, Key.W, Key.E);
        Assert.Equal(1, track.Car.currentGear);
    }

    [Theory]
    [InlineData(SemiAutomaticDNRPGear.D, 1)]
    [InlineData(SemiAutomaticDNRPGear.N, 0)]
    [InlineData(SemiAutomaticDNRPGear.R, -1)]
    [InlineData(SemiAutomaticDNRPGear.P, 0)]
    public void The_selector_decides_where_the_throttle_takes_the_car(SemiAutomaticDNRPGear selector, int direction)
    {
        using var track = new TestTrack();
        KOVA_InputManager.Instance.AutomaticGear(selector);

        track.Drive(1.5f, Key.W);

        // The cast drops the fraction, so a creep slower than 1 counts as standing still.
        Assert.Equal(direction, Math.Sign((int)track.Car.speed));
        Assert.Equal(selector == SemiAutomaticDNRPGear.P, track.Car.AllWheelColliders[0].WheelCollider.BrakeTorque > 0);
    }

    [Fact]
    public void The_inner_wheel_steers_further_and_a_puncture_lasts_until_it_is_mended()
    {
        using var track = new TestTrack();
        var (left, right) = (track.Car.FrontAxle!.leftWheelCollider!, track.Car.FrontAxle.rightWheelCollider!);
        var radius = left.WheelCollider.Radius;

        // Both wheels are asked for 40 degrees. This is a turn to the right, so the right wheel is
        // the inner one and gets the larger angle.
        left.ApplySteering(40);
        right.ApplySteering(40);
        Assert.Equal(36.84, left.WheelCollider.SteerAngle, 0.01);
        Assert.Equal(46.12, right.WheelCollider.SteerAngle, 0.01);

        left.Deflate();
        // A second puncture must not shrink the wheel again: the radius stays at 0.8 of the
        // original and does not fall to 0.64.
        left.Deflate();
        track.RunStep();
        Assert.Equal((radius * 0.8f, 0.5f), (left.WheelCollider.Radius, left.WheelCollider.ForwardFriction.Stiffness));

        left.Inflate();
        Assert.Equal(radius, left.WheelCollider.Radius);
    }
}
