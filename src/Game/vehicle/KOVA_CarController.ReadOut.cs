using static TUVA.Vehicle.KOVA_Gearbox.CurrentGearState;

namespace TUVA.Vehicle;

// The figures that sound, camera, dashboard and the game modes read, gathered from the parts once a frame.
public sealed partial class KOVA_CarController
{
    private const int MostAxlesAveraged = 20;

    /// <summary>A sum of the driven wheels' rpm up to this, or of their radii below it, is taken whole, not averaged.</summary>
    private const float LeastAveragedSum = 0.1f;

    public float engineRPM;
    public float minEngineRPM = 800;
    public float maxEngineRPM = 8000;
    public bool engineStarting;
    public bool engineRunning;

    /// <summary>Index into the gearbox's ratios: first gear is 0.</summary>
    public int currentGear;
    public float currentGearRatio = 1;
    public float lastGearRatio = 1;
    public float differentialRatio = 1;
    public bool shiftingNow;
    public bool NGearNow;
    public bool reversingNow;

    /// <summary>-1 in reverse gear, otherwise 1.</summary>
    public int direction = 1;

    /// <summary>Forward speed in km/h, negative when rolling backwards.</summary>
    public float speed;

    /// <summary>The speed in km/h at which the driven wheels turn.</summary>
    public float wheelRPM2Speed;

    /// <summary>The speed in km/h of maximum rpm in the highest gear.</summary>
    public float maximumSpeed;

    /// <summary>The engine rpm that the driven wheels ask for through the gears.</summary>
    public float tractionWheelRPM2EngineRPM;

    /// <summary>The speed in km/h of the present rpm in the present gear.</summary>
    public float targetWheelSpeedForCurrentGear;

    public float producedEngineTorque;
    public float producedGearboxTorque;
    public float producedDifferentialTorque;

    /// <summary>Of the front axle, in degrees.</summary>
    public float steerAngle;

    // What the parts actually apply.
    public float fuelInput_V;
    public float throttleInput_V;
    public float brakeInput_V;
    public float steerInput_V;
    public float handbrakeInput_V;
    public float clutchInput_V;
    public float gearInput_V = 1;
    public float nosInput_V;

    public bool lowBeamLights;
    public bool highBeamLights;
    public bool indicatorsLeftLights;
    public bool indicatorsRightLights;
    public bool indicatorsAllLights;

    public float physicalSpeed => speed;

    public float absoluteSpeed => MathF.Abs(speed);

    /// <summary>The body's velocity in the car's own frame, in m/s.</summary>
    public Vector3 LocalVelocity => Owner.DirectionToLocal(Rigid.Velocity);

    /// <summary>The mean sideways slip of all wheels, positive when the car slides to its right.</summary>
    public float MeanSidewaysSlip
    {
        get
        {
            var sum = 0f;
            foreach (var wheel in AllWheelColliders)
            {
                sum += wheel.wheelSlipAmountSideways;
            }

            return sum / Math.Max(1, AllWheelColliders.Length);
        }
    }

    private static float Mean(List<KOVA_Axle> axles, Func<KOVA_Axle, float> valueOf) =>
        Sum(axles, valueOf) / Math.Clamp(axles.Count, 1, MostAxlesAveraged);

    private static float Sum(List<KOVA_Axle> axles, Func<KOVA_Axle, float> valueOf)
    {
        var sum = 0f;
        foreach (var axle in axles)
        {
            sum += valueOf(axle);
        }

        return sum;
    }

    private void ReadVehicleInputs()
    {
        fuelInput_V = Engine?.fuelInput ?? 0;
        throttleInput_V = Mean(PoweredAxles, static axle => axle.throttleInput);
        brakeInput_V = Mean(BrakedAxles, static axle => axle.brakeInput);
        steerInput_V = Mean(SteeredAxles, static axle => axle.steerInput);
        handbrakeInput_V = Mean(HandbrakedAxles, static axle => axle.handbrakeInput);
        clutchInput_V = Clutch?.clutchInput ?? 0;
        gearInput_V = Gearbox?.gearInput ?? 0;
        nosInput_V = OtherAddonsManager?.Nos is { nosInUse: true } ? 1 : 0;
        steerAngle = FrontAxle?.steerAngle ?? steerAngle;
    }

    private void ReadLights()
    {
        if (Lights is { } lights)
        {
            lowBeamLights = lights.lowBeamHeadlights;
            highBeamLights = lights.highBeamHeadlights;
            indicatorsLeftLights = lights.indicatorsLeft;
            indicatorsRightLights = lights.indicatorsRight;
            indicatorsAllLights = lights.indicatorsAll;
        }
    }

    private void ReadDrivetrain()
    {
        ReadEngine();
        ReadGearbox();
        ReadDifferential();
        ReadSpeeds();
    }

    private void ReadEngine()
    {
        if (Engine is not { } engine)
        {
            return;
        }

        engineStarting = engine.engineStarting;
        engineRunning = engine.engineRunning;
        engineRPM = engine.engineRPM;
        minEngineRPM = engine.minEngineRPM;
        maxEngineRPM = engine.maxEngineRPM;
        producedEngineTorque = engine.producedTorqueAsNM;
    }

    private void ReadGearbox()
    {
        if (Gearbox is not { } gearbox)
        {
            return;
        }

        currentGear = gearbox.currentGear;
        currentGearRatio = gearbox.gearRatios[currentGear];
        lastGearRatio = gearbox.gearRatios[^1];
        shiftingNow = gearbox.shiftingNow;
        reversingNow = gearbox.currentGearState.gearState == GearState.InReverseGear;
        NGearNow = gearbox.currentGearState.gearState == GearState.Neutral;
        direction = reversingNow ? -1 : 1;
        producedGearboxTorque = gearbox.producedTorqueAsNM;
    }

    private void ReadDifferential()
    {
        if (Differential is { } differential)
        {
            differentialRatio = differential.finalDriveRatio;
            producedDifferentialTorque = differential.producedTorqueAsNM;
        }
    }

    private void ReadSpeeds()
    {
        var powered = PoweredAxles;
        var wheels = Math.Clamp(2 * powered.Count, 1, 2 * MostAxlesAveraged);
        var wheelRpm = Sum(powered, static axle => axle.SumOfWheels(static wheel => MathF.Abs(wheel.Rpm)));
        var radius = Sum(powered, static axle => axle.SumOfWheels(static wheel => wheel.Radius));
        wheelRpm = wheelRpm > LeastAveragedSum ? wheelRpm / wheels : wheelRpm;
        radius = radius >= LeastAveragedSum ? radius / wheels : radius;

        speed = LocalVelocity.Z * Units.KmhPerMetrePerSecond;
        tractionWheelRPM2EngineRPM = gearInput_V * wheelRpm * differentialRatio * currentGearRatio * (1 - clutchInput_V);
        wheelRPM2Speed = Units.RollingSpeed(wheelRpm, radius);
        targetWheelSpeedForCurrentGear = Units.RollingSpeed(engineRPM / currentGearRatio / differentialRatio, radius);
        maximumSpeed = Units.RollingSpeed(maxEngineRPM / lastGearRatio / differentialRatio, radius);
    }

    private void ClearReadOut()
    {
        currentGear = 0;
        direction = 1;
        currentGearRatio = lastGearRatio = differentialRatio = 1;
        engineRPM = tractionWheelRPM2EngineRPM = steerAngle = 0;
        speed = wheelRPM2Speed = targetWheelSpeedForCurrentGear = maximumSpeed = 0;
        producedEngineTorque = producedGearboxTorque = producedDifferentialTorque = 0;
        engineStarting = engineRunning = shiftingNow = NGearNow = reversingNow = false;
        fuelInput_V = throttleInput_V = brakeInput_V = steerInput_V = 0;
        handbrakeInput_V = clutchInput_V = gearInput_V = nosInput_V = 0;
        lowBeamLights = highBeamLights = indicatorsLeftLights = indicatorsRightLights = indicatorsAllLights = false;
    }
}
