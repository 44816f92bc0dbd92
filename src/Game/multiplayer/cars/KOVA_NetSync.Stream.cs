/*
 * Carries one car's controls, drivetrain, lights and motion over the network through a single set
 * of fields. When sending, WriteStream refreshes the control and drivetrain fields from the car
 * controller and writes them out, followed by the body's pose and velocities. When receiving,
 * ReadStream fills the same fields in the same order, turns down impossible motion, limits the
 * inputs and notes the time. GetInitialValues seeds the fields from the car itself, for use before
 * anything has arrived. The values carry no names on the wire, so a change to the order or type of
 * one must be made in both stream methods.
 */
using TUVA.Services;
using TUVA.Vehicle;
using GearState = TUVA.Vehicle.KOVA_Gearbox.CurrentGearState.GearState;

namespace TUVA.Multiplayer;

/// <summary>The car's state as it was last sent or received.</summary>
public sealed partial class KOVA_NetSync
{
    /// <summary>In the order of their indices on the wire, which count from 1.</summary>
    private static readonly GearState[] GearStates =
        [GearState.InForwardGear, GearState.InReverseGear, GearState.Neutral, GearState.Park];

    /// <summary>
    /// These four are accepted or turned down together, so that a position is not paired with the
    /// velocity of another state.
    /// </summary>
    private Vector3 correctPlayerPos;
    private Quaternion correctPlayerRot = Quaternion.Identity;
    private Vector3 currentVelocity;
    private Vector3 currentAngularVelocity;

    /// <summary>The game time at which the last received state held: its arrival, less the time it took to come.</summary>
    private float updateTime;

    /// <summary>The game time at which the last state arrived; never, for the values of the car's own present state.</summary>
    private float heardTime = float.NegativeInfinity;

    private float gasInput, brakeInput, steerInput, handbrakeInput, boostInput, clutchInput;
    private float engineRPM;
    private int gear;
    private int direction = 1;
    /// <summary>
    /// Counts from 1; 0 means that the gear state is not in the table.
    /// </summary>
    private int gearStateIndex;
    private float differentialOutputLeft, differentialOutputRight;
    private bool changingGear, engineStarting, engineRunning;
    private bool lowBeamHeadLightsOn, highBeamHeadLightsOn, indicatorsLeft, indicatorsRight, indicatorsAll;

    /// <summary>Takes the car's present state, so that a copy which has received nothing yet stays as and where it is.</summary>
    public void GetInitialValues()
    {
        (correctPlayerPos, correctPlayerRot) = (Owner.Position, Owner.Rotation);
        // Any age reckoned from this comes out infinite, so the seeded values cannot pass for a
        // state that has just arrived.
        heardTime = float.NegativeInfinity;
        if (CarController is { } car)
        {
            TakeControls(car);
            TakeDrivetrain(car);
        }
    }

    public void WriteStream(NetStreamWriter stream)
    {
        // Without a controller nothing at all is written, not even placeholders.
        if (CarController is not { } car)
        {
            return;
        }

        TakeControls(car);
        TakeDrivetrain(car);
        stream.Write(gasInput);
        stream.Write(brakeInput);
        stream.Write(steerInput);
        stream.Write(handbrakeInput);
        stream.Write(boostInput);
        stream.Write(clutchInput);
        stream.Write(engineRPM);
        stream.Write(gear);
        stream.Write(changingGear);
        stream.Write(engineStarting);
        stream.Write(engineRunning);
        stream.Write(direction);
        stream.Write(gearStateIndex);
        stream.Write(differentialOutputLeft);
        stream.Write(differentialOutputRight);
        stream.Write(lowBeamHeadLightsOn);
        stream.Write(highBeamHeadLightsOn);
        stream.Write(indicatorsLeft);
        stream.Write(indicatorsRight);
        stream.Write(indicatorsAll);
        // Pose and velocities come straight from the object and its body; the correctPlayer fields
        // are left alone when sending.
        stream.Write(Owner.Position);
        stream.Write(Owner.Rotation);
        stream.Write(car.Rigid.Velocity);
        stream.Write(car.Rigid.AngularVelocity);
    }

    public void ReadStream(ref NetStreamReader stream)
    {
        if (CarController is null)
        {
            return;
        }

        // Kept before the reads below overwrite the fields, so that the last accepted motion can
        // be put back.
        var pose = (correctPlayerPos, correctPlayerRot, currentVelocity, currentAngularVelocity);
        gasInput = stream.Read(gasInput);
        brakeInput = stream.Read(brakeInput);
        steerInput = stream.Read(steerInput);
        handbrakeInput = stream.Read(handbrakeInput);
        boostInput = stream.Read(boostInput);
        clutchInput = stream.Read(clutchInput);
        engineRPM = stream.Read(engineRPM);
        gear = stream.Read(gear);
        changingGear = stream.Read(changingGear);
        engineStarting = stream.Read(engineStarting);
        engineRunning = stream.Read(engineRunning);
        direction = stream.Read(direction);
        gearStateIndex = stream.Read(gearStateIndex);
        differentialOutputLeft = stream.Read(differentialOutputLeft);
        differentialOutputRight = stream.Read(differentialOutputRight);
        lowBeamHeadLightsOn = stream.Read(lowBeamHeadLightsOn);
        highBeamHeadLightsOn = stream.Read(highBeamHeadLightsOn);
        indicatorsLeft = stream.Read(indicatorsLeft);
        indicatorsRight = stream.Read(indicatorsRight);
        indicatorsAll = stream.Read(indicatorsAll);
        correctPlayerPos = stream.Read(correctPlayerPos);
        correctPlayerRot = stream.Read(correctPlayerRot);
        currentVelocity = stream.Read(currentVelocity);
        currentAngularVelocity = stream.Read(currentAngularVelocity);
        // A speed of 200 m/s, for instance, exceeds the limit of 150 and restores all four values,
        // rotation included. A NaN fails too, since it is not at most anything. The controls and
        // lights of the same state are still taken.
        if (!CarStateBounds.IsPlausible(correctPlayerPos, currentVelocity, currentAngularVelocity))
        {
            (correctPlayerPos, correctPlayerRot, currentVelocity, currentAngularVelocity) = pose;
        }

        // Runs whether or not the motion was accepted: a throttle of 3 becomes 1, and 25,000 rpm
        // becomes 20,000.
        CarStateBounds.Limit(
            ref gasInput, ref brakeInput, ref steerInput, ref handbrakeInput, ref boostInput, ref clutchInput, ref engineRPM);
        // Direction is reduced to its sign, with 0 counted as forwards: -7 becomes -1.
        CarStateBounds.Limit(ref differentialOutputLeft, ref differentialOutputRight, ref direction);
        heardTime = Time.Now;
        // A state that arrives at 12.0 with an age of 0.1 held at 11.9.
        updateTime = heardTime - stream.Age;
    }

    /// <summary>
    /// Undoes the one-based numbering: 1 gives InForwardGear and 3 gives Neutral. An index outside
    /// 1 to 4, which the network may deliver, gives Park instead of an exception.
    /// </summary>
    private static GearState StateOf(int index) =>
        index >= 1 && index <= GearStates.Length ? GearStates[index - 1] : GearState.Park;

    private void TakeControls(KOVA_CarController car)
    {
        gasInput = car.throttleInput_V;
        brakeInput = car.brakeInput_V;
        steerInput = car.steerInput_V;
        handbrakeInput = car.handbrakeInput_V;
        boostInput = car.nosInput_V;
        clutchInput = car.clutchInput_V;
        lowBeamHeadLightsOn = car.lowBeamLights;
        highBeamHeadLightsOn = car.highBeamLights;
        indicatorsLeft = car.indicatorsLeftLights;
        indicatorsRight = car.indicatorsRightLights;
        indicatorsAll = car.indicatorsAllLights;
    }

    private void TakeDrivetrain(KOVA_CarController car)
    {
        engineRPM = car.engineRPM;
        engineStarting = car.engineStarting;
        engineRunning = car.engineRunning;
        gear = car.currentGear;
        changingGear = car.shiftingNow;
        direction = car.direction;
        // IndexOf gives -1 for a state that is not in the table, which becomes 0 and is read back
        // as Park. A car without a gearbox sends 4, Park's own index.
        gearStateIndex = Array.IndexOf(GearStates, car.Gearbox?.currentGearState.gearState ?? GearState.Park) + 1;
        differentialOutputLeft = car.Differential?.outputLeft ?? 0;
        differentialOutputRight = car.Differential?.outputRight ?? 0;
    }
}
