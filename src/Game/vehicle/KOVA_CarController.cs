namespace TUVA.Vehicle;

/// <summary>
/// The root of a car and the one object that the rest of the game handles. Each frame it takes the driver's inputs and
/// publishes a read-out of the drivetrain; the parts do the physics.
/// </summary>
public sealed partial class KOVA_CarController : KOVA_MainComponent
{
    /// <summary>Metres from the road up to the root of a car at rest.</summary>
    public const float RideHeight = 0.5f;

    /// <summary>When false, the driver's inputs are held at rest.</summary>
    public bool canControl = true;

    /// <summary>Something other than the player drives.</summary>
    public bool externalControl;

    /// <summary>The car keeps its own tuning whatever behaviour preset is selected.</summary>
    public bool ineffectiveBehavior;

    // What the driver asks for. The drivetrain parts read these.
    public float throttleInput_P;
    public float brakeInput_P;
    public float steerInput_P;
    public float handbrakeInput_P;
    public float clutchInput_P;
    public float nosInput_P;

    public bool IsGrounded => AxleManager?.Axles.Exists(static axle => axle.isGrounded) ?? false;

    /// <summary>When set, what the car does while nobody can control it, in place of standing on its brakes.</summary>
    public KOVA_Inputs? UnattendedInputs { get; set; }

    private bool HasComputerDriver => OtherAddonsManager?.AI is not null;

    public void StartEngine() => SetEngine(true);

    public void KillEngine() => SetEngine(false);

    /// <summary>Switches the engine at once, without the starter's delay.</summary>
    public void SetEngine(bool state) => Engine?.engineRunning = state;

    public void SetCanControl(bool state) => canControl = state;

    public bool IsControllableByPlayer() => canControl && !externalControl;

    public void OnWheelDeflated()
    {
        // Only a car that counts as damaged is repaired, and a repair is the only way to new tyres.
        Damage?.MarkDamaged();
        Audio?.DeflateWheel();
    }

    public void OnWheelInflated() => Audio?.InflateWheel();

    /// <summary>Applies the selected behaviour preset after the next physics step, when the parts have started.</summary>
    public void CheckBehavior()
    {
        if (!ineffectiveBehavior && KOVASettings.SelectedBehaviorType is not null)
        {
            StartRoutine(CheckBehaviorDelayed());
        }
    }

    public override void ResetVehicle()
    {
        ClearReadOut();
        ClearPlayerInputs();
    }

    protected override void OnEnable()
    {
        if (!HasComputerDriver)
        {
            KOVA_Events.Event_OnKOVASpawned(this);
        }

        KOVA_Events.OnBehaviorChanged += CheckBehavior;
        CheckBehavior();
        ResetVehicle();
    }

    protected override void OnDisable()
    {
        if (!HasComputerDriver)
        {
            KOVA_Events.Event_OnKOVADestroyed(this);
        }

        KOVA_Events.OnBehaviorChanged -= CheckBehavior;
    }

    protected override void OnFrame()
    {
        TakePlayerInputs();
        ReadVehicleInputs();
        ReadDrivetrain();
        ReadLights();
        if (hasDrivingHelper)
        {
            ApplyDrivingHelper();
        }
    }

    protected override void OnContactStart(Contact contact)
    {
        KOVA_Events.Event_OnKOVACollision(this, contact);
        Damage?.OnCollision(contact);
        Particles?.OnCollision(contact);
        Audio?.OnCollision(contact);
    }

    protected override void OnContactStay(Contact contact)
    {
        KOVA_Events.Event_OnKOVACollision(this, contact);
        Particles?.OnCollisionStay(contact);
    }

    protected override void OnContactEnd(Contact contact) => Particles?.OnCollisionExit();

    private IEnumerator<Wait> CheckBehaviorDelayed()
    {
        yield return Wait.PhysicsStep;

        if (KOVASettings.SelectedBehaviorType is { } preset)
        {
            BehaviorPresets.Apply(preset, this);
        }
    }

    private void TakePlayerInputs()
    {
        if (Inputs is not { } input)
        {
            return;
        }

        if (!canControl)
        {
            ClearPlayerInputs();
            (throttleInput_P, steerInput_P) = (UnattendedInputs?.throttleInput ?? 0, UnattendedInputs?.steerInput ?? 0);
            brakeInput_P = UnattendedInputs?.brakeInput ?? (input.applyBrakeOnDisable ? 1 : 0);
            handbrakeInput_P = UnattendedInputs?.handbrakeInput ?? (input.applyHandBrakeOnDisable ? 1 : 0);
            return;
        }

        throttleInput_P = input.throttleInput;
        brakeInput_P = input.brakeInput;
        handbrakeInput_P = input.handbrakeInput;
        clutchInput_P = input.clutchInput;
        nosInput_P = input.nosInput;
        if (hasDrivingHelper)
        {
            HelpToDrive();
        }
        else
        {
            steerInput_P = input.steerInput;
        }
    }

    private void ClearPlayerInputs() =>
        throttleInput_P = brakeInput_P = steerInput_P = handbrakeInput_P = clutchInput_P = nosInput_P = 0;
}
