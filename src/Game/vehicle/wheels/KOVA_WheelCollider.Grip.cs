namespace TUVA.Vehicle;

// The tyre on the ground: what it stands on, how much it slips, and the grip that follows.
public sealed partial class KOVA_WheelCollider
{
    private const float SlipSmoothing = 10;
    private const float DriftSmoothing = 5;

    /// <summary>Metres a second below which a slipping tyre neither marks the ground nor is heard.</summary>
    private const float SlowestSkid = 0.1f;

    /// <summary>The square of the sideways speed, in m/s, that takes a whole unit off a drifting tyre's curves.</summary>
    private const float SquaredSlideOfFullDrift = 50;

    /// <summary>The handbrake share at which no sideways grip is left.</summary>
    private const float HandbrakeOfNoGrip = 5;

    public WheelHit wheelHit;
    public bool isGrounded;
    public bool isSkidding;

    /// <summary>Index into the table of ground materials.</summary>
    public int groundIndex;

    // Smoothed over about a tenth of a second.
    public float totalSlip;
    public float wheelSlipAmountForward;
    public float wheelSlipAmountSideways;

    public bool drawSkid = true;

    /// <summary>Of the skid mark, in metres.</summary>
    public float width = 0.25f;

    /// <summary>The last section of the skid mark, unless the trail is broken.</summary>
    public int lastSkidmark = KOVA_Skidmarks.NoSection;

    public FrictionCurve forwardFrictionCurve;
    public FrictionCurve sidewaysFrictionCurve;

    /// <summary>The tyre loses grip as the car slides, between the bounds below.</summary>
    public bool driftMode;
    public float minForwardStiffnessForDrift = 0.75f;
    public float maxForwardStiffnessForDrift = 1.25f;
    public float minSidewaysStiffnessForDrift = 0.45f;
    public float maxSidewaysStiffnessForDrift = 1;

    // The curves from which the drift mode starts.
    private FrictionCurve forwardFrictionCurve_Def;
    private FrictionCurve sidewaysFrictionCurve_Def;
    private float sqrVel;

    public void SetFrictionCurvesForward(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue) =>
        forwardFrictionCurve = forwardFrictionCurve_Def = new(extremumSlip, extremumValue, asymptoteSlip, asymptoteValue, 0);

    public void SetFrictionCurvesSideways(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue) =>
        sidewaysFrictionCurve = sidewaysFrictionCurve_Def = new(extremumSlip, extremumValue, asymptoteSlip, asymptoteValue, 0);

    private static FrictionCurve Shifted(FrictionCurve curve, float atExtremum, float atAsymptote, float least, float most) =>
        curve with
        {
            ExtremumValue = Math.Clamp(curve.ExtremumValue + atExtremum, least, most),
            AsymptoteValue = Math.Clamp(curve.AsymptoteValue + atAsymptote, least, most),
        };

    private void FindGround()
    {
        isGrounded = WheelCollider.GetGroundHit(out wheelHit);
        var ground = KOVAGroundMaterials.IndexOf(wheelHit.Collider?.Material);
        if (ground != groundIndex)
        {
            (groundIndex, lastSkidmark) = (ground, KOVA_Skidmarks.NoSection);
        }
    }

    /// <summary>A wheel that no longer works must not go on squealing, nor steer the car with the slip it last had.</summary>
    private void LeaveGround()
    {
        isGrounded = isSkidding = false;
        totalSlip = wheelSlipAmountForward = wheelSlipAmountSideways = 0;
        lastSkidmark = KOVA_Skidmarks.NoSection;
        SilenceSkid();
    }

    private void LaySkidMark()
    {
        var velocity = CarController.Rigid.Velocity;
        if (!drawSkid || !isGrounded || totalSlip <= Ground.slip || velocity.Length() <= SlowestSkid)
        {
            lastSkidmark = KOVA_Skidmarks.NoSection;
            return;
        }

        // The hit is as of the last physics step; a frame on, the tyre is that much further.
        var underTyre = wheelHit.Point + velocity * Time.Delta;
        lastSkidmark = KOVA_SkidmarksManager.Instance.AddSkidMark(
            underTyre, wheelHit.Normal, totalSlip - Ground.slip, width, lastSkidmark, groundIndex);
    }

    private void SmoothSlips()
    {
        // A wheel in the air reports no slip, so all three then fade.
        var blend = Time.Delta * SlipSmoothing;
        wheelSlipAmountForward = Maths.Lerp(wheelSlipAmountForward, wheelHit.ForwardSlip, blend);
        wheelSlipAmountSideways = Maths.Lerp(wheelSlipAmountSideways, wheelHit.SidewaysSlip, blend);
        totalSlip = Maths.Lerp(totalSlip, MathF.Abs(wheelHit.ForwardSlip) + MathF.Abs(wheelHit.SidewaysSlip), blend);
        isSkidding = totalSlip >= Ground.slip;
    }

    private void ApplyFriction()
    {
        if (driftMode)
        {
            LoosenForDrift();
        }

        var ground = Ground;
        var pressure = deflated ? deflatedStiffnessMultiplier : 1;
        var handbrake = 1 - handbrakeInput / HandbrakeOfNoGrip;
        var helper = connectedAxle?.tractionHelpedSidewaysStiffness ?? 1;
        forwardFrictionCurve.Stiffness = ground.forwardStiffness * pressure;
        sidewaysFrictionCurve.Stiffness = ground.sidewaysStiffness * handbrake * helper * pressure;
        // The axles add to it every step in which they pull the handbrake, so each step starts from nothing.
        handbrakeInput = 0;

        WheelCollider.ForwardFriction = forwardFrictionCurve;
        WheelCollider.SidewaysFriction = sidewaysFrictionCurve;
        WheelCollider.DampingRate = ground.damp;
    }

    private void LoosenForDrift()
    {
        var slide = Owner.DirectionToLocal(CarController.Rigid.Velocity).X;
        var wheelspin = MathF.Max(wheelHit.ForwardSlip, 0);
        sqrVel = Maths.Lerp(sqrVel, slide * slide / SquaredSlideOfFullDrift, Time.Step * DriftSmoothing) + wheelspin / 2;

        var (least, most) = (minForwardStiffnessForDrift, maxForwardStiffnessForDrift);
        forwardFrictionCurve = Owner.LocalPosition.Z < 0
            ? Shifted(forwardFrictionCurve_Def, -sqrVel, sqrVel, least, most)
            : Shifted(forwardFrictionCurve_Def, -2 * sqrVel, -2 * sqrVel, least / 2, most);
        sidewaysFrictionCurve = Shifted(
            sidewaysFrictionCurve_Def, -sqrVel, -sqrVel, minSidewaysStiffnessForDrift, maxSidewaysStiffnessForDrift);
    }
}
