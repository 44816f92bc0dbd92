/*
 * Writes a preset into the parts of a live car, going from the public Apply to one overload for
 * each kind of part and skipping parts the car lacks. Switches, curves and friction are
 * overwritten, while tuned strengths and times are only confined to the preset's range. The
 * confined value replaces the car's own, so presets applied in turn add up: a steering speed of 10
 * cut to 5 by one preset stays 5 under a later one that allows 3 to 12.
 */
using static TUVA.Vehicle.KOVA_Settings;

namespace TUVA.Vehicle;

/// <summary>Applies a behaviour preset. A car keeps its own tuning wherever that lies inside the preset's range.</summary>
internal static class BehaviorPresets
{
    public static void Apply(BehaviorType preset, KOVA_CarController car)
    {
        // Lasts only while the stability part's angular drag helper is off, since that helper sets
        // the drag anew in each physics step.
        car.Rigid.AngularDrag = preset.angularDrag;
        car.Differential?.differentialType = preset.differentialType;

        if (car.Stability is { } stability)
        {
            Apply(preset, stability);
        }

        if (car.Inputs is { } input)
        {
            Apply(preset, input);
        }

        // A car with a single axle keeps its axle and wheel settings.
        if (car.AxleManager?.Axles is { Count: > 1 } axles)
        {
            axles.ForEach(axle => Apply(preset, axle));
        }

        if (car.Gearbox is { } gearbox)
        {
            gearbox.shiftThreshold = preset.gearShiftingThreshold;
            Confine(ref gearbox.shiftingTime, preset.gearShiftingDelayMinimum, preset.gearShiftingDelayMaximum);
        }
    }

    private static void Apply(BehaviorType preset, KOVA_Stability stability)
    {
        stability.ABS = preset.ABS;
        stability.ESP = preset.ESP;
        stability.TCS = preset.TCS;
        stability.steeringHelper = preset.steeringHelper;
        stability.tractionHelper = preset.tractionHelper;
        stability.angularDragHelper = preset.angularDragHelper;
        // The strengths are confined even when their helper is switched off, so they are in range
        // if it is turned on later.
        Confine(ref stability.steerHelperStrength, preset.steeringHelperStrengthMinimum, preset.steeringHelperStrengthMaximum);
        Confine(ref stability.tractionHelperStrength, preset.tractionHelperStrengthMinimum, preset.tractionHelperStrengthMaximum);
        Confine(ref stability.angularDragHelperStrength, preset.angularDragHelperMinimum, preset.angularDragHelperMaximum);
    }

    private static void Apply(BehaviorType preset, KOVA_Input input)
    {
        input.steeringCurve = preset.steeringCurve;
        input.steeringLimiter = preset.limitSteering;
        input.counterSteering = preset.counterSteering;
        Confine(ref input.counterSteerFactor, preset.counterSteeringMinimum, preset.counterSteeringMaximum);
        input.ResetInputs();
    }

    private static void Apply(BehaviorType preset, KOVA_Axle axle)
    {
        // Only a lower bound: with a minimum of 1000, a force of 500 is raised to 1000 and one of
        // 2500 stays.
        axle.antirollForce = MathF.Max(axle.antirollForce, preset.antiRollMinimum);
        Confine(ref axle.steerSpeed, preset.steeringSpeedMinimum, preset.steeringSpeedMaximum);
        Apply(preset, axle.leftWheelCollider);
        Apply(preset, axle.rightWheelCollider);
    }

    private static void Apply(BehaviorType preset, KOVA_WheelCollider? wheel)
    {
        if (wheel is null)
        {
            return;
        }

        wheel.driftMode = preset.driftMode;
        // The wheel's own position decides, not its axle's role. A wheel at exactly 0 gets the
        // rear curves.
        if (wheel.Owner.LocalPosition.Z > 0)
        {
            wheel.SetFrictionCurvesForward(
                preset.forwardExtremumSlip_F, preset.forwardExtremumValue_F,
                preset.forwardAsymptoteSlip_F, preset.forwardAsymptoteValue_F);
            wheel.SetFrictionCurvesSideways(
                preset.sidewaysExtremumSlip_F, preset.sidewaysExtremumValue_F,
                preset.sidewaysAsymptoteSlip_F, preset.sidewaysAsymptoteValue_F);
        }
        else
        {
            wheel.SetFrictionCurvesForward(
                preset.forwardExtremumSlip_R, preset.forwardExtremumValue_R,
                preset.forwardAsymptoteSlip_R, preset.forwardAsymptoteValue_R);
            wheel.SetFrictionCurvesSideways(
                preset.sidewaysExtremumSlip_R, preset.sidewaysExtremumValue_R,
                preset.sidewaysAsymptoteSlip_R, preset.sidewaysAsymptoteValue_R);
        }
    }

    /// <summary>
    /// Math.Clamp throws when the minimum exceeds the maximum, so a preset's ranges must be in
    /// order.
    /// </summary>
    private static void Confine(ref float value, float minimum, float maximum) => value = Math.Clamp(value, minimum, maximum);
}
