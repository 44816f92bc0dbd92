namespace TUVA.Vehicle;

/// <summary>The electronic aids, which work the brakes and cut torque, and the helpers, which push the body directly.</summary>
public sealed class KOVA_Stability : KOVA_Component
{
    /// <summary>The share of an axle's brake torque that the ESP uses for each unit of slip, at an intensity of 1.</summary>
    private const float ESPBrakeShare = 0.1f;

    private const float GreatestAngularDrag = 10;

    /// <summary>The speed in km/h at which a helper of strength 1 reaches the greatest angular drag.</summary>
    private const float GreatestAngularDragAt = 1000;

    public bool ABS = true;
    public bool ESP = true;
    public bool TCS = true;

    // The slips from which each aid acts.
    public float engageABSThreshold = 0.35f;
    public float engageESPThreshold = 0.5f;
    public float engageTCSThreshold = 0.35f;

    public float ABSIntensity = 1;
    public float ESPIntensity = 0.5f;
    public float TCSIntensity = 1;

    // Whether each aid acted in the last physics step.
    public bool ABSEngaged;
    public bool ESPEngaged;
    public bool TCSEngaged;

    public bool steeringHelper = true;
    public bool tractionHelper = true;
    public bool angularDragHelper;
    public float steerHelperStrength = 0.1f;
    public float tractionHelperStrength = 0.1f;
    public float angularDragHelperStrength = 0.1f;

    public bool driftAngleLimiter;

    /// <summary>Degrees between heading and travel beyond which the limiter damps the spin.</summary>
    public float maxDriftAngle = 30;
    public float driftAngleCorrectionFactor = 3;

    /// <summary>The car's slip angle in radians, as the traction helper last saw it.</summary>
    public float angle;

    /// <summary>The car's yaw rate in radians a second, as the traction helper last saw it.</summary>
    public float angularVelo;

    public KOVA_Axle? frontAxle;
    public KOVA_Axle? rearAxle;

    private Body Rigid => CarController.Rigid;

    /// <summary>A car in the air has nothing to push against, and a kinematic one, such as a run's wreck, stays put.</summary>
    private bool CanBeHelped => CarController.IsGrounded && !Rigid.IsKinematic;

    /// <summary>The angular drag that a helper of the given strength sets at a speed in km/h.</summary>
    public static float HelpedAngularDrag(float speed, float strength) =>
        Maths.Clamp01(speed * strength / GreatestAngularDragAt) * GreatestAngularDrag;

    public override void Reload()
    {
        ABSEngaged = ESPEngaged = TCSEngaged = false;
        angle = angularVelo = 0;
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Stability = this;

    protected override void OnFirstFrame()
    {
        frontAxle = CarController.FrontAxle;
        rearAxle = CarController.RearAxle;
    }

    protected override void OnPhysicsStep()
    {
        ESPEngaged = ESP && BrakeAgainstSlide();
        TCSEngaged = TCS && CutWheelspin();
        ABSEngaged = ABS && ReleaseLockedWheels();

        if (steeringHelper && CanBeHelped)
        {
            SteeringHelper.Apply(CarController, Owner, steerHelperStrength);
        }

        if (tractionHelper && CanBeHelped && frontAxle is not null)
        {
            SoftenCounterSteer(frontAxle);
        }

        if (angularDragHelper)
        {
            Rigid.AngularDrag = HelpedAngularDrag(CarController.absoluteSpeed, angularDragHelperStrength);
        }

        if (driftAngleLimiter)
        {
            LimitDriftAngle();
        }

        if (KOVASettings.SelectedBehaviorType is { driftMode: true })
        {
            DriftForces.Apply(CarController, Owner, rearAxle);
        }
    }

    private bool BrakeAgainstSlide()
    {
        if (frontAxle is null || rearAxle is null)
        {
            return false;
        }

        var frontSlides = BrakeOneSide(frontAxle, rearAxle.SidewaysSlip);
        var rearSlides = BrakeOneSide(rearAxle, frontAxle.SidewaysSlip);
        return frontSlides || rearSlides;
    }

    /// <summary>When the axle slides, brakes it on the side to which the other axle slides.</summary>
    private bool BrakeOneSide(KOVA_Axle axle, float otherAxleSlip)
    {
        var slides = MathF.Abs(axle.SidewaysSlip) >= engageESPThreshold;
        if (slides && axle.isBrake)
        {
            // A brake on one side turns the car towards that side, which is against the slide of the other axle.
            var wheel = otherAxleSlip < 0 ? axle.leftWheelCollider : axle.rightWheelCollider;
            wheel?.AddBrakeTorque(MathF.Abs(otherAxleSlip) * axle.maxBrakeTorque * ESPIntensity * ESPBrakeShare);
        }

        return slides;
    }

    private bool CutWheelspin()
    {
        var engaged = false;
        foreach (var axle in CarController.PoweredAxles)
        {
            Check(axle.leftWheelCollider);
            Check(axle.rightWheelCollider);
        }

        return engaged;

        void Check(KOVA_WheelCollider? wheel)
        {
            // In reverse a spinning wheel slips backwards, so the slip counts in the direction of travel.
            if (wheel is not null && wheel.wheelSlipAmountForward * CarController.direction >= engageTCSThreshold)
            {
                wheel.CutTractionTCS(TCSIntensity);
                engaged = true;
            }
        }
    }

    private bool ReleaseLockedWheels()
    {
        var engaged = false;
        foreach (var axle in CarController.BrakedAxles)
        {
            Check(axle.leftWheelCollider, axle.brakeInput);
            Check(axle.rightWheelCollider, axle.brakeInput);
        }

        return engaged;

        void Check(KOVA_WheelCollider? wheel, float pedal)
        {
            // Weighed by the pedal: a wheel that slips while the brake is barely pressed is not locked by it.
            if (wheel is not null && MathF.Abs(wheel.wheelSlipAmountForward) * pedal >= engageABSThreshold)
            {
                wheel.CutBrakeABS(ABSIntensity);
                engaged = true;
            }
        }
    }

    /// <summary>Takes grip from the front tyres during a counter-steer, so that the car does not snap round.</summary>
    private void SoftenCounterSteer(KOVA_Axle axle)
    {
        var up = Owner.Up;
        var travel = Vectors.ProjectOnPlane(Rigid.Velocity, up).Normalized();
        // The sine of the angle between heading and travel, with its sign, which an unsigned angle would lose.
        angle = -MathF.Asin(Math.Clamp(Vector3.Dot(Vector3.Cross(Owner.Forward, travel), up), -1, 1));
        angularVelo = Rigid.AngularVelocity.Y;

        // Steering against the slip is a counter-steer. The faster the car turns, the more grip is taken, since a fast spin
        // caught with full grip at the front whips the car round the other way.
        var counterSteers = angle * axle.steerAngle < 0;
        var gripTaken = Maths.Clamp01(MathF.Abs(angularVelo) * tractionHelperStrength);
        axle.tractionHelpedSidewaysStiffness = counterSteers ? 1 - gripTaken : 1;
    }

    private void LimitDriftAngle()
    {
        if (Vectors.Angle(Owner.Forward, Rigid.Velocity) > maxDriftAngle)
        {
            // Only the spin is damped, not the angle undone, so the driver keeps the drift that is already there.
            Rigid.AngularVelocity *= 1 - Maths.Clamp01(Time.Step * driftAngleCorrectionFactor);
        }
    }
}
