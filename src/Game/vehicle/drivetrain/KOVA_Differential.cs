/*
 * In a physics step MeasureSlip turns the two wheel speeds into a signed shift, OnPhysicsStep
 * splits the geared torque by it, and Drive records the halves and hands them to the axle.
 * ReceiveOutput supplies the torque, which stays in force until the next call replaces it. While
 * overrideDifferential is set the step does nothing, and torque reaches the axle through
 * OverrideDifferential instead.
 */
namespace TUVA.Vehicle;

/// <summary>Multiplies the gearbox's torque by the final drive and shifts it from the faster wheel to the slower.</summary>
public sealed class KOVA_Differential : KOVA_Component
{
    /// <summary>The outputs are set from outside, as on the copy of another player's car.</summary>
    public bool overrideDifferential;
    public DifferentialType differentialType = DifferentialType.Limited;

    /// <summary>Percent of the speed difference that the limited type ignores.</summary>
    public float limitedSlipRatio = 80;
    public float finalDriveRatio = 3.73f;
    public KOVA_Axle? connectedAxle;

    public float receivedTorqueAsNM;
    public float producedTorqueAsNM;
    public float leftWheelRPM;
    public float rightWheelRPM;
    public float wheelSlipRatio;
    public float leftWheelSlipRatio;
    public float rightWheelSlipRatio;
    public float outputLeft;
    public float outputRight;

    public enum DifferentialType
    {
        Open,
        Limited,
        FullLocked,
        Direct,
    }

    public void ReceiveOutput(KOVA_Output output)
    {
        if (!overrideDifferential)
        {
            receivedTorqueAsNM = output.NM;
        }
    }

    /// <summary>
    /// The targets are torques at the wheels, so the final drive is not applied to them again.
    /// </summary>
    public void OverrideDifferential(float targetOutputLeft, float targetOutputRight) =>
        Drive(targetOutputLeft, targetOutputRight);

    public override void Reload()
    {
        receivedTorqueAsNM = producedTorqueAsNM = outputLeft = outputRight = 0;
        leftWheelRPM = rightWheelRPM = 0;
        wheelSlipRatio = leftWheelSlipRatio = rightWheelSlipRatio = 0;
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Differential = this;

    protected override void OnPhysicsStep()
    {
        if (overrideDifferential || connectedAxle is null)
        {
            return;
        }

        MeasureSlip(connectedAxle);
        var torque = receivedTorqueAsNM * finalDriveRatio;
        // With 100 Nm received and a ratio of 3.73, a shift of 0.1 towards the right gives 149.2
        // Nm left and 223.8 Nm right.
        Drive(torque * (0.5f - leftWheelSlipRatio), torque * (0.5f - rightWheelSlipRatio));
    }

    /// <summary>
    /// The sign is dropped so that reversing counts like driving forward; a wheel that is missing
    /// or not running counts as standing still.
    /// </summary>
    private static float SpinOf(KOVA_WheelCollider? wheel) =>
        wheel is { IsRunning: true } ? MathF.Abs(wheel.WheelCollider.Rpm) : 0;

    private void MeasureSlip(KOVA_Axle axle)
    {
        leftWheelRPM = SpinOf(axle.leftWheelCollider);
        rightWheelRPM = SpinOf(axle.rightWheelCollider);

        var sum = leftWheelRPM + rightWheelRPM;
        // Two standing wheels would otherwise give 0 / 0, and NaN would spread into the torque.
        wheelSlipRatio = sum > 0 ? MathF.Abs(leftWheelRPM - rightWheelRPM) / sum : 0;
        if (differentialType == DifferentialType.Limited)
        {
            // At 300 and 100 rpm the ratio is 200 / 400 = 0.5, and a setting of 80 leaves a fifth
            // of it, 0.1.
            wheelSlipRatio *= 1 - Maths.Clamp01(limitedSlipRatio / 100);
        }

        var shift = differentialType switch
        {
            DifferentialType.FullLocked => 0.5f,
            DifferentialType.Direct => 0,
            _ => wheelSlipRatio,
        };
        leftWheelSlipRatio = leftWheelRPM >= rightWheelRPM ? shift : -shift;
        // Opposite signs make the two shares add up to 1, so the shift moves torque across without
        // changing the total.
        rightWheelSlipRatio = -leftWheelSlipRatio;
    }

    private void Drive(float left, float right)
    {
        outputLeft = left;
        outputRight = right;
        producedTorqueAsNM = left + right;
        connectedAxle?.isPower = true;
        connectedAxle?.ReceiveOutput(left, right);
    }
}
