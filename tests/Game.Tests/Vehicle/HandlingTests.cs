/*
 * Checks the driving aids: stability control, anti-lock brakes, counter-steering and the loss of
 * wheels in a skid. Slide writes sideways slip straight into the wheels, which stands in for a
 * real slide, and the test then runs one step or a frame of zero seconds so that the aid reacts to
 * exactly those values. The other tests bring the car into a real skid with keys. xUnit creates a
 * new track for each case.
 */
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Vehicle;

public sealed class HandlingTests : IDisposable
{
    private readonly TestTrack track = new();

    private KOVA_Axle Front => track.Car.FrontAxle!;

    public void Dispose() => track.Dispose();

    [Theory]
    [InlineData(0.3f, -0.2f, 70, 0)]
    [InlineData(0.3f, 0.2f, 0, 70)]
    [InlineData(0.2f, 0.2f, 0, 0)]
    public void Stability_control_brakes_a_sliding_axle_on_the_side_to_which_the_other_slides(
        float frontSlip, float rearSlip, float left, float right)
    {
        // A fixed brake torque makes the expected 70 independent of the car's tuning: it is 2 % of
        // 3500.
        Front.maxBrakeTorque = 3500;
        Slide(frontSlip, rearSlip);

        track.RunStep();

        Assert.Equal(left, Front.leftWheelCollider!.WheelCollider.BrakeTorque, 0.01);
        Assert.Equal(right, Front.rightWheelCollider!.WheelCollider.BrakeTorque, 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Anti_lock_brakes_keep_the_wheels_turning(bool isOn)
    {
        (track.Car.Stability!.ABS, track.Car.Stability.ABSIntensity) = (isOn, 1);
        // Doubled so that the brakes are strong enough to lock the wheels when ABS is off.
        Front.maxBrakeTorque *= 2;
        track.AccelerateTo(120);
        track.Drive(0.4f, Key.S);

        var fastestSpin = 0f;
        for (var step = 0; step < 25; step++)
        {
            track.RunStep();
            // ABS releases the brake in pulses, so a single reading could fall into a braked
            // moment. The highest rpm of 25 steps shows whether the wheel ever turned.
            fastestSpin = MathF.Max(fastestSpin, Front.leftWheelCollider!.WheelCollider.Rpm);
        }

        Assert.Equal(isOn, fastestSpin > 100);
    }

    /// <summary>
    /// In the last two cases full steering is cut to 1 less the slip: 1 - 0.3 = 0.7 and 1 - 1.4 =
    /// -0.4, so a strong slide even reverses it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f, 0.55f)]
    [InlineData(0.3f, 1, 0.7f)]
    [InlineData(-1.4f, 1, -0.4f)]
    public void A_slide_adds_counter_steer_and_limits_the_lock(float slip, float asked, float expected)
    {
        track.AccelerateTo(50);
        var input = track.Car.Inputs!;
        (input.steeringCurve, input.counterSteerFactor) = (null, 0.5f);
        input.OverrideInputs(new KOVA_Inputs { steerInput = asked });
        Slide(slip, slip);

        // Zero seconds let the input be computed while the slip set above still stands.
        World.Current.RunFrame(0);

        Assert.Equal(expected, input.steerInput, 0.001);
    }

    [Fact]
    public void A_wheel_that_comes_off_in_a_skid_falls_silent_and_no_longer_steers_the_car()
    {
        track.AccelerateTo(80);
        track.Drive(0.6f, Key.D, Key.Space);
        var skids = track.Car.GetAllInChildren<AudioSource>().Where(source => source.Name == "Skid Sound AudioSource").ToList();
        // At least one skid sound must be playing first, or the silence checked below would prove
        // nothing.
        Assert.Contains(skids, source => source.IsPlaying);

        Array.ForEach(track.Car.AllWheelColliders, wheel => wheel.WheelCollider.Enabled = false);
        track.Drive(0.1f);

        Assert.DoesNotContain(skids, source => source.IsPlaying);
        Assert.Equal(0, track.Car.steerInput_P);
    }

    private void Slide(float frontSlip, float rearSlip) => Array.ForEach(
        track.Car.AllWheelColliders,
        wheel => wheel.wheelSlipAmountSideways = wheel.connectedAxle == Front ? frontSlip : rearSlip);
}
