/*
 * Keeps a car's lamps, smoke and wheels in step with one handling record. Initialize waits for the
 * end of the frame, records the car's own values as defaults, adopts the loadout's record and
 * applies it. The setters that take effect change the car first and then go through Store, which
 * writes the field and commits the record. As the loadout shares that record, a value set here is
 * in the loadout at once. A copy of another player's car takes only colours and cambers, through
 * ApplyReceived.
 */
namespace TUVA.Vehicle;

/// <summary>Tunes a car's cambers and suspension, and colours its headlights and tyre smoke.</summary>
public sealed class KOVA_VehicleUpgrade_CustomizationManager : KOVA_UpgradeComponent
{
    private const float SmokeOpacity = 0.35f;

    /// <summary>The values in force. Once initialised, this is the very record that the loadout holds.</summary>
    public KOVA_CustomizationData customizationData = new();

    /// <summary>The values the car is sold with, recorded once.</summary>
    public KOVA_CustomizationData customizationDataDefault = new();

    private KOVA_Axle? Front => CarController.FrontAxle;

    private KOVA_Axle? Rear => CarController.RearAxle;

    public override void Initialize() => StartRoutine(InitializeAtEndOfFrame());

    public override void Restore()
    {
        // Goes through the setters, so the sold values land in the record in use, and the first
        // commit hands that record to the loadout, even to one that Delete has just created.
        // AdoptLoadout then takes whichever record the loadout holds.
        Apply(customizationDataDefault);
        AdoptLoadout();
    }

    /// <summary>Shows another player's colours and cambers on the copy of their car.</summary>
    public void ApplyReceived(KOVA_CustomizationData received)
    {
        // Must come before the setters: they write into customizationData and commit it, so the
        // first of them would otherwise put the old record back into the loadout.
        customizationData = received;
        ApplyAppearance(received);
    }

    public void Repair() => CarController.Damage?.repairNow = true;

    /// <summary>
    /// Without a lights component nothing is changed or stored. With one, the colour is stored even
    /// if none of its lamps is a headlight.
    /// </summary>
    public void SetHeadlightsColor(Color color)
    {
        if (CarController.Lights is not { } lights)
        {
            return;
        }

        foreach (var light in lights.lights)
        {
            if (light.lightType is KOVA_Light.LightType.Headlight_LowBeam or KOVA_Light.LightType.Headlight_HighBeam)
            {
                light.SetLightColor(color);
            }
        }

        Store(ref customizationData.headlightColor, color);
    }

    public void SetSmokeColor(Color color)
    {
        if (CarController.Particles?.wheelParticles is not { Length: > 0 } wheels)
        {
            return;
        }

        foreach (var wheel in wheels)
        {
            foreach (var smoke in wheel.allWheelParticles)
            {
                if (smoke is not null)
                {
                    // Replaces the parameter itself, so the stored colour also has an alpha of
                    // 0.35 once one emitter is found, whatever alpha the caller passed.
                    color = color.WithAlpha(SmokeOpacity);
                    smoke.StartColor = color;
                }
            }
        }

        Store(ref customizationData.wheelSmokeColor, color);
    }

    public void SetFrontCambers(float degrees) => SetCambers(Front, degrees, ref customizationData.cambersFront);

    public void SetRearCambers(float degrees) => SetCambers(Rear, degrees, ref customizationData.cambersRear);

    public void SetFrontSuspensionsSpringForce(float force) =>
        SetSprings(Front, force, ref customizationData.suspensionSpringForceFront);

    public void SetRearSuspensionsSpringForce(float force) =>
        SetSprings(Rear, force, ref customizationData.suspensionSpringForceRear);

    public void SetFrontSuspensionsSpringDamper(float damper) =>
        SetDampers(Front, damper, ref customizationData.suspensionDamperFront);

    public void SetRearSuspensionsSpringDamper(float damper) =>
        SetDampers(Rear, damper, ref customizationData.suspensionDamperRear);

    public void SetFrontSuspensionsTargetPos(float target) =>
        SetTargets(Front, target, ref customizationData.suspensionTargetFront);

    public void SetRearSuspensionsTargetPos(float target) => SetTargets(Rear, target, ref customizationData.suspensionTargetRear);

    public void SetAllSuspensionsTargetPos(float target)
    {
        SetFrontSuspensionsTargetPos(target);
        SetRearSuspensionsTargetPos(target);
    }

    /// <summary>Has no effect: a car's suspension travel is fixed.</summary>
    public void SetFrontSuspensionsDistances(float distance)
    {
    }

    /// <inheritdoc cref="SetFrontSuspensionsDistances"/>
    public void SetRearSuspensionsDistances(float distance)
    {
    }

    /// <summary>
    /// Copies all three values, not just the one being changed, so setting a spring or damper also
    /// gives the right wheel the left wheel's target.
    /// </summary>
    private static void CopySpring(Wheel from, Wheel to) =>
        (to.Spring, to.Damper, to.TargetPosition) = (from.Spring, from.Damper, from.TargetPosition);

    /// <summary>Waits until the other parts have made their lamps and smoke.</summary>
    private IEnumerator<Wait> InitializeAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        // The defaults have to be read before Apply alters the car. On a later run the record is
        // already marked and stays as it was.
        RecordOnce(customizationDataDefault);
        AdoptLoadout();
        Apply(customizationData);
    }

    private void AdoptLoadout()
    {
        // Without a customizer there is no loadout, and the manager works on a record of its own.
        // A fresh record is filled from the car, so that applying it does not force constructor
        // values such as a spring of 55000 on the car.
        customizationData = Loadout?.customizationData ?? new();
        RecordOnce(customizationData);
    }

    /// <summary>Records the car as it is, with the targets counted from the record's end of the travel.</summary>
    private void RecordOnce(KOVA_CustomizationData record)
    {
        // A record filled earlier, such as one read from storage, keeps the player's values.
        if (record.initialized)
        {
            return;
        }

        // The left wheel speaks for its axle. If the axle or that wheel is absent, the record
        // keeps the values it was made with and is still marked as initialised below.
        if (Front?.leftWheelCollider is { WheelCollider: var front } frontWheel)
        {
            record.cambersFront = frontWheel.camber;
            // A wheel target of 0.7 is recorded as 0.3, which SetTargets turns back into 0.7.
            record.suspensionTargetFront = 1 - front.TargetPosition;
            record.suspensionDistanceFront = front.SuspensionDistance;
            record.suspensionSpringForceFront = front.Spring;
            record.suspensionDamperFront = front.Damper;
        }

        if (Rear?.leftWheelCollider is { WheelCollider: var rear } rearWheel)
        {
            record.cambersRear = rearWheel.camber;
            record.suspensionTargetRear = 1 - rear.TargetPosition;
            record.suspensionDistanceRear = rear.SuspensionDistance;
            record.suspensionSpringForceRear = rear.Spring;
            record.suspensionDamperRear = rear.Damper;
        }

        // Takes the first emitter of each wheel and skips empty places; the last one left gives
        // the colour.
        var smoke = CarController.Particles?.wheelParticles.Select(wheel => wheel.allWheelParticles.FirstOrDefault());
        record.wheelSmokeColor = smoke?.OfType<ParticleEmitter>().LastOrDefault()?.StartColor ?? record.wheelSmokeColor;
        record.headlightColor = CarController.Lights?.Headlights.FirstOrDefault()?.GetLightColor() ?? record.headlightColor;
        record.initialized = true;
    }

    /// <summary>
    /// Commits up to ten times, once for each setter that finds its parts. When values is
    /// customizationData itself, the setters write back what they read, apart from the clamped
    /// targets and the smoke's alpha.
    /// </summary>
    private void Apply(KOVA_CustomizationData values)
    {
        ApplyAppearance(values);
        SetFrontSuspensionsTargetPos(values.suspensionTargetFront);
        SetRearSuspensionsTargetPos(values.suspensionTargetRear);
        SetFrontSuspensionsSpringForce(values.suspensionSpringForceFront);
        SetRearSuspensionsSpringForce(values.suspensionSpringForceRear);
        SetFrontSuspensionsSpringDamper(values.suspensionDamperFront);
        SetRearSuspensionsSpringDamper(values.suspensionDamperRear);
    }

    private void ApplyAppearance(KOVA_CustomizationData values)
    {
        SetHeadlightsColor(values.headlightColor);
        SetSmokeColor(values.wheelSmokeColor);
        SetFrontCambers(values.cambersFront);
        SetRearCambers(values.cambersRear);
    }

    /// <summary>
    /// Treats each side by itself and stores the angle even if a wheel is absent, unlike the spring
    /// and damper setters, which need both wheels.
    /// </summary>
    private void SetCambers(KOVA_Axle? axle, float degrees, ref float stored)
    {
        if (axle is not null)
        {
            axle.leftWheelCollider?.camber = degrees;
            axle.rightWheelCollider?.camber = degrees;
            Store(ref stored, degrees);
        }
    }

    private void SetSprings(KOVA_Axle? axle, float force, ref float stored)
    {
        if (axle is { leftWheelCollider.WheelCollider: var left, rightWheelCollider.WheelCollider: var right })
        {
            left.Spring = force;
            CopySpring(left, right);
            Store(ref stored, force);
        }
    }

    private void SetDampers(KOVA_Axle? axle, float damper, ref float stored)
    {
        if (axle is { leftWheelCollider.WheelCollider: var left, rightWheelCollider.WheelCollider: var right })
        {
            left.Damper = damper;
            CopySpring(left, right);
            Store(ref stored, damper);
        }
    }

    /// <summary>The record and the garage count from the other end of the travel than the wheels do.</summary>
    private void SetTargets(KOVA_Axle? axle, float target, ref float stored)
    {
        if (axle is not null)
        {
            // A target of 1.2 becomes 1: the wheels get 0 and the record stores 1.
            target = Maths.Clamp01(target);
            axle.leftWheelCollider?.WheelCollider.TargetPosition = 1 - target;
            axle.rightWheelCollider?.WheelCollider.TargetPosition = 1 - target;
            Store(ref stored, target);
        }
    }

    private void Store<T>(ref T field, T value)
    {
        // The field lies inside customizationData, so it has to be written before Commit passes
        // that record on and perhaps saves it.
        field = value;
        Commit();
    }
}
