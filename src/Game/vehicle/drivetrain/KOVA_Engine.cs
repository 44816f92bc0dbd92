namespace TUVA.Vehicle;

/// <summary>Turns the throttle into rpm and torque. The driven wheels drag the rpm along while the clutch is engaged.</summary>
public sealed class KOVA_Engine : DrivetrainStage
{
    private const float StarterSeconds = 1;
    private const float RevLimit = 0.975f;

    /// <summary>Per second, how fast coupled wheels pull the engine to their own speed.</summary>
    private const float WheelCoupling = 5;

    /// <summary>The rpm is set from outside, as on the copy of another player's car.</summary>
    public bool overrideEngineRPM;
    public bool engineRunning = true;
    public bool engineStarting;

    public float engineRPM;
    public float minEngineRPM = 750;
    public float maxEngineRPM = 7000;
    public float wantedEngineRPMRaw;

    /// <summary>The share of the peak torque at each rpm.</summary>
    public Curve NMCurve = Curve.Smooth((750, 0.8f), (4500, 1), (7000, 0.85f));

    /// <summary>Shape the torque curve from the rpm range and <see cref="maxTorqueAtRPM"/> when the car is authored.</summary>
    public bool autoCreateNMCurve = true;
    public float maxTorqueAtRPM = 4500;
    public float maximumTorqueAsNM = 300;

    public bool engineRevLimiter = true;
    public bool cutFuel;

    public bool turboCharged;
    public float turboChargePsi;
    public float maxTurboChargePsi = 12;

    /// <summary>The torque factor at full boost pressure.</summary>
    public float turboChargerCoEfficient = 1.75f;

    /// <summary>True for the step in which the pressure drops behind a closed throttle.</summary>
    public bool turboBlowOut;

    /// <summary>A torque factor that lasts for one physics step.</summary>
    public float multiplier = 1;

    /// <summary>The rpm lost each second, as a share of the maximum.</summary>
    public float engineFriction = 0.2f;

    /// <summary>Seconds over which the rpm is smoothed.</summary>
    public float engineInertia = 0.15f;

    public float fuelInput;
    public float idleInput;

    private float engineVelocity;
    private float turboChargePsi_Old;

    public bool IsOverRevving => engineRPM >= maxEngineRPM * RevLimit;

    /// <summary>Cranks the engine, which runs a second later.</summary>
    public void StartEngine()
    {
        if (!engineRunning && !engineStarting)
        {
            StartRoutine(Crank());
        }
    }

    public void StopEngine() => engineRunning = false;

    public void OverrideRPM(float targetRPM) => engineRPM = targetRPM;

    public void Multiply(float multiplier) => this.multiplier = multiplier;

    public override void Reload()
    {
        engineStarting = cutFuel = turboBlowOut = false;
        fuelInput = idleInput = producedTorqueAsNM = 0;
        turboChargePsi = turboChargePsi_Old = 0;
        wantedEngineRPMRaw = engineRPM = engineRunning ? minEngineRPM : 0;
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Engine = this;

    protected override void OnAuthor()
    {
        if (autoCreateNMCurve)
        {
            NMCurve = Curve.Smooth((minEngineRPM, 0.8f), (maxTorqueAtRPM, 1), (maxEngineRPM, 0.85f));
        }
    }

    protected override void OnFrame()
    {
        if (overrideEngineRPM)
        {
            return;
        }

        var idleThreshold = minEngineRPM + minEngineRPM / 3;
        var hasFuel = engineRunning && !cutFuel && engineRPM < maxEngineRPM;
        idleInput = engineRunning ? 1 - Maths.Clamp01(engineRPM / idleThreshold) : 0;
        fuelInput = hasFuel ? Maths.Clamp01(CarController.throttleInput_P + idleInput) : 0;
    }

    protected override void OnPhysicsStep()
    {
        if (!overrideEngineRPM)
        {
            Rev(Time.Step);
        }

        SpoolTurbo();
        producedTorqueAsNM = CrankTorque() * TorqueFeedback();
        multiplier = 1;
        Publish(producedTorqueAsNM);
    }

    private IEnumerator<Wait> Crank()
    {
        engineStarting = true;
        yield return Wait.Seconds(StarterSeconds);
        engineRunning = true;
        engineStarting = false;
    }

    private void Rev(float step)
    {
        var car = CarController;
        var free = Maths.Clamp01(car.clutchInput_V + (1 - car.gearInput_V));
        var coupled = (1 - car.clutchInput_V) * car.gearInput_V;

        wantedEngineRPMRaw += step * fuelInput * maxEngineRPM * free;
        wantedEngineRPMRaw += step * coupled * (car.tractionWheelRPM2EngineRPM - wantedEngineRPMRaw) * WheelCoupling;
        wantedEngineRPMRaw = Math.Clamp(wantedEngineRPMRaw - engineFriction * maxEngineRPM * step, 0, maxEngineRPM);
        engineRPM = Maths.SmoothDamp(engineRPM, wantedEngineRPMRaw, ref engineVelocity, engineInertia, step);

        if (engineRevLimiter)
        {
            cutFuel = IsOverRevving;
        }
    }

    private void SpoolTurbo()
    {
        if (!engineRunning || !turboCharged)
        {
            turboChargePsi = 0;
            turboBlowOut = false;
            return;
        }

        // No pressure builds below half the maximum rpm.
        var spool = Maths.Clamp01(2 * engineRPM / maxEngineRPM - 1);
        turboChargePsi = maxTurboChargePsi * Maths.Clamp01(fuelInput * spool);
        turboBlowOut = fuelInput == 0 && turboChargePsi < turboChargePsi_Old;
        turboChargePsi_Old = turboChargePsi;
    }

    private float CrankTorque()
    {
        var torque = NMCurve.Evaluate(engineRPM) * maximumTorqueAsNM * fuelInput * multiplier;
        return turboCharged ? torque * Maths.Lerp(1, turboChargerCoEfficient, turboChargePsi / maxTurboChargePsi) : torque;
    }

    /// <summary>Fades the torque out as the wheels outrun the engine, to nothing at half the maximum rpm ahead.</summary>
    private float TorqueFeedback() =>
        1 - Maths.Clamp01((CarController.tractionWheelRPM2EngineRPM - engineRPM) / (maxEngineRPM * 0.5f));
}
