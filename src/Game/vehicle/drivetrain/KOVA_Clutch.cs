namespace TUVA.Vehicle;

/// <summary>Passes the engine's torque on as far as it is engaged, by default without the driver's help.</summary>
public sealed class KOVA_Clutch : DrivetrainStage
{
    private const float PullAwayThrottle = 0.1f;
    private const float RollingSpeed = 10;
    private const float PulledHandbrake = 0.75f;
    private const float SnapDistance = 0.05f;

    /// <summary>The pedal is set from outside, as on the copy of another player's car.</summary>
    public bool overrideClutch;

    /// <summary>The pedal: 0 is engaged, 1 is pressed and passes no torque.</summary>
    public float clutchInput = 1;
    public float clutchInputRaw = 1;

    /// <summary>Half the seconds over which the automatic pedal is smoothed.</summary>
    public float clutchInertia = 0.125f;
    public bool automaticClutch = true;
    public bool forceToPressClutch;
    public bool pressClutchWhileShiftingGears = true;
    public bool pressClutchWhileHandbraking = true;

    /// <summary>The automatic clutch stays pressed up to this rpm.</summary>
    public float engageRPM = 1000;
    public float receivedTorqueAsNM;

    private float velocity;

    public void ReceiveOutput(KOVA_Output output) => receivedTorqueAsNM = output.NM;

    public void OverrideInput(float targetInput) => clutchInput = clutchInputRaw = targetInput;

    public override void Reload()
    {
        OverrideInput(1);
        receivedTorqueAsNM = producedTorqueAsNM = 0;
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Clutch = this;

    protected override void OnPhysicsStep()
    {
        if (!overrideClutch)
        {
            var pedal = automaticClutch ? AutomaticPedal() : CarController.clutchInput_P;
            clutchInput = forceToPressClutch ? 1 : Maths.Clamp01(pedal);
        }

        producedTorqueAsNM = receivedTorqueAsNM * (1 - clutchInput);
        Publish(producedTorqueAsNM);
    }

    private float AutomaticPedal()
    {
        clutchInputRaw = ShouldEngage(CarController) ? 0 : 1;
        var pedal = Maths.SmoothDamp(clutchInput, clutchInputRaw, ref velocity, clutchInertia * 2, Time.Step);
        return MathF.Abs(pedal - clutchInputRaw) < SnapDistance ? clutchInputRaw : pedal;
    }

    private bool ShouldEngage(KOVA_CarController car)
    {
        var interrupted = (pressClutchWhileShiftingGears && car.shiftingNow)
            || (pressClutchWhileHandbraking && car.handbrakeInput_V >= PulledHandbrake);
        var underWay = car.throttleInput_V >= PullAwayThrottle || car.absoluteSpeed > RollingSpeed;
        return car.engineRPM > engageRPM && underWay && !interrupted;
    }
}
