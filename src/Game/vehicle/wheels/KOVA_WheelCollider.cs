using static TUVA.Vehicle.KOVA_GroundMaterials;

namespace TUVA.Vehicle;

/// <summary>
/// One wheel of a car, and the only writer of the physics wheel on its object. The axle and the aids hand it torques and
/// cuts during a physics step; it applies their sum and sets the tyre's grip for the ground under it.
/// </summary>
public sealed partial class KOVA_WheelCollider : KOVA_Component
{
    private const float ShareOfCarMass = 1 / 25f;
    private const float TractionControlFromSlip = 0.05f;
    private const float TorqueOfFullHandbrake = 1000;
    private const float PunctureJolt = 25;

    // Into how many parts the tyre divides a physics step, below and above a speed in m/s.
    private const float SubstepSpeedThreshold = 5;
    private const int SubstepsWhenSlow = 9;
    private const int SubstepsWhenFast = 6;

    // Steering geometry for a wheelbase of 2.55 m on a circle of 6 m: the inner wheel turns further than the outer.
    private const float OuterWheelSteering = 0.017453292f * 2.55f * 20.695452f;
    private const float InnerWheelSteering = 0.017453292f * 2.55f * 25.906507f;

    public KOVA_Axle? connectedAxle;

    /// <summary>The visible wheel. From the first frame on, the pivot on which it spins.</summary>
    public SceneObject? wheelModel;
    public bool alignWheels = true;

    /// <summary>Degrees by which the model has spun.</summary>
    public float wheelRotation;

    // These pose the model only: two angles in degrees, and metres inwards.
    public float camber;
    public float caster;
    public float offset;

    // Gathered during one physics step and cleared when applied.
    public float motorTorque;
    public float brakeTorque;
    public float handbrakeInput;
    public float cutTractionESP;
    public float cutTractionTCS;
    public float cutBrakeABS;

    public bool deflated;
    public float deflatedRadiusMultiplier = 0.8f;
    public float deflatedStiffnessMultiplier = 0.5f;

    private Wheel? _wheelCollider;
    private float? defRadius;

    public Wheel WheelCollider => _wheelCollider ??= Get<Wheel>() ?? throw new InvalidOperationException($"{Name} has no wheel.");

    /// <summary>False once the wheel has come off, when it ignores all commands.</summary>
    public bool IsAttached => WheelCollider.Enabled;

    /// <summary>-1 on the left of the car, 1 on the right.</summary>
    public int Side => Owner.LocalPosition.X < 0 ? -1 : 1;

    /// <summary>How far the suspension is extended, from 0 to 1, while the wheel is on the ground.</summary>
    public float SuspensionTravel =>
        Maths.Clamp01((-Owner.PointToLocal(wheelHit.Point).Y - WheelCollider.Radius) / WheelCollider.SuspensionDistance);

    /// <summary>The ground under the wheel; the first of the table while it is in the air.</summary>
    public GroundMaterialFrictions Ground => KOVAGroundMaterials.frictions[groundIndex];

    public void AddMotorTorque(float torque) => motorTorque += WhileAttached(torque);

    public void AddBrakeTorque(float torque) => brakeTorque += WhileAttached(torque);

    public void AddHandbrakeTorque(float torque)
    {
        AddBrakeTorque(torque);
        handbrakeInput += WhileAttached(Maths.Clamp01(torque / TorqueOfFullHandbrake));
    }

    public void CutTractionESP(float strength) => cutTractionESP = WhileAttached(strength);

    public void CutTractionTCS(float strength) => cutTractionTCS = WhileAttached(strength);

    public void CutBrakeABS(float strength) => cutBrakeABS = WhileAttached(strength);

    /// <summary>Steers the wheel for an axle angle in degrees, positive to the right.</summary>
    public void ApplySteering(float angle)
    {
        if (IsAttached)
        {
            WheelCollider.SteerAngle = angle * (angle * Side > 0 ? InnerWheelSteering : OuterWheelSteering);
        }
    }

    public void Deflate()
    {
        if (!IsAttached || deflated)
        {
            return;
        }

        deflated = true;
        defRadius ??= WheelCollider.Radius;
        WheelCollider.Radius = defRadius.Value * deflatedRadiusMultiplier;
        CarController.Rigid.AddForceAt(Owner.Right * Rng.Range(-1f, 1f) * PunctureJolt, Owner.Position, ForceKind.Acceleration);
        CarController.OnWheelDeflated();
    }

    public void Inflate()
    {
        if (!IsAttached || !deflated)
        {
            return;
        }

        deflated = false;
        WheelCollider.Radius = defRadius ?? WheelCollider.Radius;
        CarController.OnWheelInflated();
    }

    public override void Reload()
    {
        cutTractionESP = cutTractionTCS = cutBrakeABS = 0;
        motorTorque = brakeTorque = handbrakeInput = wheelRotation = 0;
        LeaveGround();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (wheelModel is null)
        {
            Log.Error($"Wheel model is not selected for {Name}. Disabling this wheelcollider.");
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FitWheelToCar();
    }

    protected override void OnFirstFrame()
    {
        FitWheelToCar();
        forwardFrictionCurve = forwardFrictionCurve_Def = WheelCollider.ForwardFriction;
        sidewaysFrictionCurve = sidewaysFrictionCurve_Def = WheelCollider.SidewaysFriction;
        wheelModel = wheelModel is null ? null : PutOnPivot(wheelModel);
    }

    protected override void OnFrame()
    {
        if (!alignWheels || !wheelModel.IsAlive())
        {
            return;
        }

        wheelModel.SetActive(IsAttached);
        if (IsAttached)
        {
            Align(wheelModel);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsAttached)
        {
            LeaveGround();
            return;
        }

        ApplyTorques();
        FindGround();
        SmoothSlips();
        ApplyFriction();
        LaySkidMark();
        SoundSkid();
    }

    private float WhileAttached(float request) => IsAttached ? request : 0;

    private void FitWheelToCar()
    {
        if (KOVASettings.useFixedWheelColliders)
        {
            WheelCollider.Mass = CarController.Rigid.Mass * ShareOfCarMass;
            WheelCollider.ConfigureSubsteps(SubstepSpeedThreshold, SubstepsWhenSlow, SubstepsWhenFast);
        }
    }

    /// <summary>Makes the model spin about its visible centre, wherever its own origin is.</summary>
    private SceneObject PutOnPivot(SceneObject model)
    {
        var pivot = new SceneObject($"Pivot_{model.Name}", model.Parent);
        var hasShape = model.GetInChildren<MeshRenderer>() is not null;
        pivot.SetPose(hasShape ? KOVA_GetBounds.GetBoundsCenter(model) : model.Position, Owner.Rotation);
        model.SetParent(pivot);
        return pivot;
    }

    private void Align(SceneObject model)
    {
        wheelRotation = (wheelRotation + WheelCollider.Rpm * Units.DegreesPerSecondPerRpm * Time.Delta) % 360;

        WheelCollider.GetWorldPose(out var hub, out _);
        var lean = Rotations.AngleAxis(Side * caster, Vectors.Right) * Rotations.AngleAxis(Side * camber, Vectors.Forward);
        var spin = Rotations.Euler(wheelRotation, WheelCollider.SteerAngle, 0);
        model.SetPose(hub - Owner.Right * Side * offset, Owner.Rotation * lean * spin);
    }

    private void ApplyTorques()
    {
        // The aids may take a request down to nothing, but never turn it round. Under 1 N m backwards counts as forwards.
        var torque = CutForTraction(CutForStability(motorTorque));
        WheelCollider.MotorTorque = motorTorque < -1 ? MathF.Min(torque, 0) : MathF.Max(torque, 0);
        WheelCollider.BrakeTorque = MathF.Max(brakeTorque - MathF.Max(brakeTorque * cutBrakeABS, 0), 0);
        motorTorque = brakeTorque = cutTractionESP = cutTractionTCS = cutBrakeABS = 0;
    }

    private float CutForStability(float torque) =>
        cutTractionESP == 0 ? torque : Reduce(torque, cutTractionESP * MathF.Abs(wheelSlipAmountSideways));

    private float CutForTraction(float torque)
    {
        var slip = MathF.Abs(wheelSlipAmountForward);
        if (cutTractionTCS == 0 || slip <= TractionControlFromSlip)
        {
            return torque;
        }

        var spin = WheelCollider.Rpm >= 0 ? 1 : -1;
        return spin * Reduce(spin * torque, cutTractionTCS * slip);
    }

    /// <summary>Takes a share off a positive torque. A negative one comes out as 0.</summary>
    private static float Reduce(float torque, float share) => MathF.Max(torque - MathF.Max(torque * share, 0), 0);
}
