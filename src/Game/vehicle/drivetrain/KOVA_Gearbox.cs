/*
 * Takes in the torque of the stage before, and once per physics step publishes it multiplied by
 * ratio, gearInput and direction. ReceiveOutput only stores the torque; OnPhysicsStep first lets
 * SelectGear settle the state, then does the sum. Shifts that take time all go through
 * ShiftToGear, which starts the ShiftTo routine; while its shiftingNow flag is set, SelectGear
 * holds the state in neutral and further requests are dropped. The gear is described by
 * currentGear and State together, because reverse shares index 0 with first gear. The cooldown
 * that a shift starts runs down in OnFrame and holds back automatic shifts only.
 */
using static TUVA.Vehicle.KOVA_Gearbox.CurrentGearState;

namespace TUVA.Vehicle;

/// <summary>Multiplies the torque by the ratio of the gear, and picks the gear from the car's share of its top speed.</summary>
public sealed class KOVA_Gearbox : DrivetrainStage
{
    /// <summary>The gear number that asks for reverse, which uses the ratio of first gear.</summary>
    public const int ReverseGear = -1;

    private const float FastestShiftToReverse = 20;
    private const float CooldownSeconds = 1;
    /// <summary>
    /// An automatic shift may start once the remaining cooldown is no more than this, so it need
    /// not reach exactly zero.
    /// </summary>
    private const float CooledDown = 0.02f;

    /// <summary>The gear is set from outside, as on the copy of another player's car.</summary>
    public bool overrideGear;
    public float[] gearRatios = [4.35f, 2.5f, 1.66f, 1.23f, 1, 0.85f];
    /// <summary>
    /// Zero-based index into gearRatios, so 0 is first gear. Reverse also sits at 0, and only the
    /// state tells the two apart.
    /// </summary>
    public int currentGear;

    /// <summary>1 while torque passes, 0 in park and neutral.</summary>
    public float gearInput;
    public bool forceToNGear;
    public bool forceToRGear;
    public CurrentGearState currentGearState = new();
    public GearState defaultGearState = GearState.InForwardGear;

    /// <summary>Seconds without drive in each shift.</summary>
    public float shiftingTime = 0.2f;
    public bool shiftingNow;

    /// <summary>Keeps automatic shifts a second apart.</summary>
    public bool dontShiftTimer = true;

    /// <summary>Seconds left until the next automatic shift is allowed.</summary>
    public float lastTimeShifted;
    public TransmissionType transmissionType = TransmissionType.Automatic;
    public SemiAutomaticDNRPGear automaticGearSelector;

    /// <summary>How much of a gear's share of the top speed is used before shifting up.</summary>
    public float shiftThreshold = 0.8f;
    public float shiftUpRPM = 5500;
    public float shiftDownRPM = 2750;
    public float receivedTorqueAsNM;

    public enum TransmissionType
    {
        Manual,
        Automatic,
        Automatic_DNRP,
    }

    public enum SemiAutomaticDNRPGear
    {
        D,
        N,
        R,
        P,
    }

    /// <summary>For each gear, the rpm of the output shaft at the engine's maximum.</summary>
    public float[] GearRPMs => Array.ConvertAll(gearRatios, ratio => (CarController.Engine?.maxEngineRPM ?? 0) / ratio);

    public bool IsParked =>
        transmissionType == TransmissionType.Automatic_DNRP && automaticGearSelector == SemiAutomaticDNRPGear.P;

    private GearState State { get => currentGearState.gearState; set => currentGearState.gearState = value; }

    /// <summary>Replaces the ratios by the stock set for that many gears.</summary>
    public void InitGears(int totalGears) => gearRatios = totalGears switch
    {
        1 => [1],
        2 => [2, 1],
        3 => [2, 1.5f, 1],
        4 => [2.86f, 1.62f, 1, 0.72f],
        5 => [4.23f, 2.52f, 1.66f, 1.22f, 1],
        6 => [4.35f, 2.5f, 1.66f, 1.23f, 1, 0.85f],
        7 => [4.5f, 2.5f, 1.66f, 1.23f, 1, 0.9f, 0.8f],
        8 => [4.6f, 2.5f, 1.86f, 1.43f, 1.23f, 1.05f, 0.9f, 0.72f],
        _ => new float[totalGears],
    };

    public void ReceiveOutput(KOVA_Output output) => receivedTorqueAsNM = output.NM;

    /// <summary>
    /// A request made during a shift is dropped, not queued, so two ShiftTo routines are not
    /// started over each other.
    /// </summary>
    public void ShiftToGear(int gear)
    {
        if (!shiftingNow)
        {
            StartRoutine(ShiftTo(gear));
        }
    }

    public void ShiftUp()
    {
        // Leaving reverse leads to first gear, index 0; adding one to currentGear would land in
        // second, as reverse already holds index 0.
        var next = State == GearState.InReverseGear ? 0 : currentGear + 1;
        if (SelectorAllows(SemiAutomaticDNRPGear.D) && next < gearRatios.Length)
        {
            ShiftToGear(next);
        }
    }

    public void ShiftDown()
    {
        if (!SelectorAllows(SemiAutomaticDNRPGear.D))
        {
            return;
        }

        if (currentGear > 0)
        {
            ShiftToGear(currentGear - 1);
        }
        else
        {
            // Below first gear comes reverse. With a DNRP selector in D the request ends there,
            // since ShiftReverse needs the selector in R.
            ShiftReverse();
        }
    }

    public void ShiftReverse()
    {
        if (SelectorAllows(SemiAutomaticDNRPGear.R) && CarController.speed <= FastestShiftToReverse)
        {
            ShiftToGear(ReverseGear);
        }
    }

    /// <summary>Goes into neutral, or out of it, without delay.</summary>
    public void ShiftToN()
    {
        if (!shiftingNow)
        {
            State = State == GearState.Neutral ? GearState.InForwardGear : GearState.Neutral;
        }
    }

    /// <summary>
    /// Sets gear and state at once, with no delay, cooldown or clamping. The gear must be a valid
    /// index into gearRatios, because OnPhysicsStep uses it unchecked.
    /// </summary>
    public void OverrideGear(int targetGear, GearState gearState)
    {
        currentGear = targetGear;
        State = gearState;
    }

    /// <summary>The speed in km/h from which the automatic gearbox may leave a gear for the next.</summary>
    public float FindTargetSpeed(int gear) => CarController.maximumSpeed / gearRatios.Length * (gear + 1) * shiftThreshold;

    public override void Reload()
    {
        // If a shift was cut off halfway, a flag left set would make ShiftToGear ignore each later
        // request.
        shiftingNow = false;
        OverrideGear(0, defaultGearState);
        lastTimeShifted = gearInput = receivedTorqueAsNM = producedTorqueAsNM = 0;
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Gearbox = this;

    protected override void OnFrame() => lastTimeShifted = MathF.Max(0, lastTimeShifted - Time.Delta);

    protected override void OnPhysicsStep()
    {
        // With overrideGear on, the gear, the state and gearInput all stay as they were last set.
        if (!overrideGear)
        {
            SelectGear();
        }

        var direction = State == GearState.InReverseGear ? -1 : 1;
        producedTorqueAsNM = receivedTorqueAsNM * gearRatios[currentGear] * gearInput * direction;
        // The torque is split evenly among the listeners: 300 Nm in first gear at 4.35 makes 1305
        // Nm, or 652.5 for each of two. The minimum of 1 avoids dividing by zero when nobody
        // listens.
        Publish(producedTorqueAsNM / Math.Max(1, outputEvent.ListenerCount));
    }

    private static GearState StateOf(SemiAutomaticDNRPGear selector) => selector switch
    {
        SemiAutomaticDNRPGear.N => GearState.Neutral,
        SemiAutomaticDNRPGear.R => GearState.InReverseGear,
        SemiAutomaticDNRPGear.P => GearState.Park,
        _ => GearState.InForwardGear,
    };

    private bool SelectorAllows(SemiAutomaticDNRPGear position) =>
        transmissionType != TransmissionType.Automatic_DNRP || automaticGearSelector == position;

    private void SelectGear()
    {
        if (transmissionType == TransmissionType.Automatic_DNRP)
        {
            // The selector overwrites the state on each step, before the forced gears and a
            // running shift get their say below.
            State = StateOf(automaticGearSelector);
        }

        if (transmissionType != TransmissionType.Manual)
        {
            ShiftAutomatically(CarController);
        }

        // Forced reverse wins over forced neutral, but waits for a running shift, which must stay
        // without drive.
        if (forceToRGear && !shiftingNow)
        {
            State = GearState.InReverseGear;
        }
        else if (forceToNGear || shiftingNow)
        {
            State = GearState.Neutral;
        }

        gearInput = State is GearState.Park or GearState.Neutral ? 0 : 1;
    }

    private void ShiftAutomatically(KOVA_CarController car)
    {
        if (!dontShiftTimer)
        {
            lastTimeShifted = 0;
        }

        // Reverse is left out of automatic shifting, so a car stays in it until a request such as
        // ShiftUp takes it out.
        if (shiftingNow || lastTimeShifted > CooledDown || State == GearState.InReverseGear)
        {
            return;
        }

        var eligible = FindEligibleGear();
        // This can skip gears. With a top speed of 240, six gears and a threshold of 0.8, the
        // targets are 32, 64, 96 and so on, so at 50 km/h and low revs fifth gear drops straight
        // to second.
        if (currentGear > 0 && car.engineRPM <= shiftDownRPM && eligible != currentGear)
        {
            // Compares the lower of the two speeds, so both must have reached the target before
            // the gearbox shifts up.
            ShiftToGear(eligible);
        }
        else if (car.engineRPM >= shiftUpRPM && MathF.Min(car.speed, car.wheelRPM2Speed) >= FindTargetSpeed(currentGear))
        {
            ShiftUp();
        }
    }

    private int FindEligibleGear()
    {
        for (var gear = 0; gear < gearRatios.Length; gear++)
        {
            if (CarController.speed < FindTargetSpeed(gear))
            {
                return gear;
            }
        }

        return 0;
    }

    private IEnumerator<Wait> ShiftTo(int gear)
    {
        shiftingNow = true;
        yield return Wait.Seconds(shiftingTime);
        // The cooldown starts when the gear engages, not when the shift was asked for.
        lastTimeShifted = CooldownSeconds;
        State = gear == ReverseGear ? GearState.InReverseGear : GearState.InForwardGear;
        // ReverseGear is clamped from -1 to 0, which gives reverse the ratio of first gear; a gear
        // past the end becomes the last one.
        currentGear = Math.Clamp(gear, 0, gearRatios.Length - 1);
        shiftingNow = false;
    }

    public sealed class CurrentGearState
    {
        public GearState gearState = GearState.InForwardGear;

        public enum GearState
        {
            Park,
            InReverseGear,
            Neutral,
            InForwardGear,
        }
    }
}
