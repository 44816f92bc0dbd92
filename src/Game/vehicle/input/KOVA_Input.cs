namespace TUVA.Vehicle;

/// <summary>
/// Shapes the raw inputs of the player, or of whoever overrides them, into what a driver expects of a car: reversing on the
/// brake pedal, counter-steering, and less steering lock at speed.
/// </summary>
public sealed class KOVA_Input : KOVA_Component
{
    private const float StandstillSpeed = 1;
    private const float ReversingPedal = 0.75f;
    private const float ParkingSpeed = 5;

    /// <summary>The record is handed over from outside rather than taken from the input manager.</summary>
    public bool overridePlayerInputs;

    /// <summary>The record's values are used as they are, without shaping.</summary>
    public bool overrideExternalInputs;
    public KOVA_Inputs inputs = new();

    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float handbrakeInput;
    public float clutchInput;
    public float nosInput;

    /// <summary>The share of the steering that is left at each speed in km/h.</summary>
    public Curve? steeringCurve = Curve.Linear((0, 1), (100, 0.2f), (200, 0.15f));
    public bool steeringLimiter = true;
    public bool counterSteering = true;
    public float counterSteerFactor = 0.5f;
    public float steerInputCounter;

    public bool autoReverse = true;
    public bool inverseThrottleBrakeOnReverse = true;
    public bool cutThrottleWhenShifting = true;

    // What holds the car while nobody may control it.
    public bool applyBrakeOnDisable = true;
    public bool applyHandBrakeOnDisable = true;

    private bool oldCanControl;
    private bool oldExternalControl;

    [Transient]
    private CarCommands? commands;

    public bool overrideInternalInputs { get => overridePlayerInputs; set => overridePlayerInputs = value; }

    /// <summary>Drives the car from the given record, which is kept by reference.</summary>
    public void OverrideInputs(KOVA_Inputs overridedInputs)
    {
        inputs = overridedInputs;
        overridePlayerInputs = true;
    }

    public void DisableOverrideInputs() => overridePlayerInputs = false;

    public void ResetInputs()
    {
        inputs = new KOVA_Inputs();
        throttleInput = brakeInput = steerInput = handbrakeInput = clutchInput = nosInput = steerInputCounter = 0;
    }

    public override void Reload() => ResetInputs();

    protected override void TakeSlot(KOVA_CarController car) => car.Inputs = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        RememberWhoControls(CarController);
        commands = new CarCommands(CarController);
        commands.Subscribe();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        commands?.Unsubscribe();
    }

    protected override void OnFrame()
    {
        var car = CarController;
        ChooseRecord(car);
        TakeClampedValues();

        if (!overrideExternalInputs)
        {
            ReverseAutomatically(car);
            ShapePedals(car);
            ShapeSteering(car);
        }
    }

    private void RememberWhoControls(KOVA_CarController car) =>
        (oldCanControl, oldExternalControl) = (car.canControl, car.externalControl);

    private void ChooseRecord(KOVA_CarController car)
    {
        if (car.canControl != oldCanControl || car.externalControl != oldExternalControl)
        {
            inputs = new KOVA_Inputs();
            RememberWhoControls(car);
        }

        if (!overridePlayerInputs && car.IsControllableByPlayer())
        {
            inputs = KOVA_InputManager.Instance.GetInputs();
        }
    }

    private void TakeClampedValues()
    {
        throttleInput = Maths.Clamp01(inputs.throttleInput);
        brakeInput = Maths.Clamp01(inputs.brakeInput);
        steerInput = Math.Clamp(inputs.steerInput, -1, 1);
        handbrakeInput = Maths.Clamp01(inputs.handbrakeInput);
        clutchInput = Maths.Clamp01(inputs.clutchInput);
        nosInput = Maths.Clamp01(inputs.nosInput);
    }

    private void ReverseAutomatically(KOVA_CarController car)
    {
        if (!autoReverse || car.Gearbox is not { transmissionType: KOVA_Gearbox.TransmissionType.Automatic } gearbox)
        {
            return;
        }

        var wantsReverse = car.speed <= StandstillSpeed && inputs.brakeInput >= ReversingPedal;
        if (wantsReverse && !car.reversingNow)
        {
            gearbox.ShiftReverse();
        }
        else if (!wantsReverse && car.reversingNow && car.speed >= -StandstillSpeed)
        {
            gearbox.ShiftToGear(0);
        }
    }

    private void ShapePedals(KOVA_CarController car)
    {
        if (cutThrottleWhenShifting && car.shiftingNow)
        {
            throttleInput = 0;
        }

        var automatic = car.Gearbox is null or { transmissionType: KOVA_Gearbox.TransmissionType.Automatic };
        if (inverseThrottleBrakeOnReverse && car.reversingNow && automatic)
        {
            throttleInput = inputs.brakeInput;
            brakeInput = inputs.throttleInput;
        }
    }

    private void ShapeSteering(KOVA_CarController car)
    {
        if (counterSteering)
        {
            var frontSlip = (car.FrontAxle?.SidewaysSlip ?? 0) / 2;
            steerInputCounter = Math.Clamp(frontSlip * counterSteerFactor, -1, 1);
            steerInput += steerInputCounter * (1 - MathF.Abs(steerInput));
        }

        if (steeringLimiter)
        {
            if (car.absoluteSpeed < ParkingSpeed)
            {
                return;
            }

            LimitSteering(car.MeanSidewaysSlip);
        }

        steerInput *= steeringCurve?.Evaluate(car.absoluteSpeed) ?? 1;
    }

    /// <summary>Sliding takes steering lock away; beyond a slip of 1 the wheels are turned into the slide.</summary>
    private void LimitSteering(float slip)
    {
        var limit = Math.Clamp(1 - MathF.Abs(slip), -1, 1);
        steerInput = limit > 0 ? Math.Clamp(steerInput, -limit, limit) : -MathF.Sign(slip) * limit;
    }
}
