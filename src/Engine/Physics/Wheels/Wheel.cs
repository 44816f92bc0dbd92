namespace TUVA.Engine;

/// <summary>
/// A sprung, steered, driven and braked wheel of the nearest <see cref="Body"/> above it. It is a ray, not a solid:
/// its object marks the wheel's centre at full compression, and the wheel hangs down from there along the object's axis.
/// </summary>
public sealed class Wheel : Component
{
    private const float RadiansASecondToRpm = 60 / MathF.Tau;

    /// <summary>The cosine of the steepest slope, seen from the wheel, that counts as ground and not as a wall.</summary>
    private const float SteepestGround = 0.25f;

    // Slow, slip is measured against the least slip speed and the tyres are at their stiffest, so steps are cut finer.
    private float substepSpeed = 5;
    private int slowSubsteps = 9;
    private int fastSubsteps = 6;

    [Transient] private Body? body;
    [Transient] private RigidPose poseInBody;
    [Transient] private RayHit? ground;
    [Transient] private Suspension suspension;
    [Transient] private Tyre tyre;
    [Transient] private float load;

    /// <summary>Metres.</summary>
    public float Radius { get; set => field = MathF.Max(value, 0.01f); } = 0.34f;

    /// <summary>Kilograms. It sets how readily the wheel spins up and adds nothing to the body's weight.</summary>
    public float Mass { get; set => field = MathF.Max(value, 0.1f); } = 40;

    /// <summary>Newton-metres of resistance for each radian a second of spin.</summary>
    public float DampingRate { get; set; } = 0.25f;

    /// <summary>Metres of travel.</summary>
    public float SuspensionDistance { get; set => field = MathF.Max(value, 0); } = 0.2f;

    /// <summary>Newtons a metre.</summary>
    public float Spring { get; set; } = 55000;

    /// <summary>Newtons for each metre a second.</summary>
    public float Damper { get; set; } = 3500;

    /// <summary>Where the wheel rests under the body's weight, from 0, fully extended, to 1, fully compressed.</summary>
    public float TargetPosition { get; set; } = 0.5f;

    /// <summary>Metres above the ground at which the tyre's forces act. Raising it lessens roll and pitch.</summary>
    public float ForceHeight { get; set; }

    public FrictionCurve ForwardFriction { get; set; } = FrictionCurve.DefaultForward;

    public FrictionCurve SidewaysFriction { get; set; } = FrictionCurve.DefaultSideways;

    /// <summary>Newton-metres, positive forward. Like the brake torque, it holds until it is set again.</summary>
    public float MotorTorque { get; set; }

    public float BrakeTorque { get; set; }

    /// <summary>Degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Positive rolling forward. Set it along with the body's velocity to start a car rolling without a skid.</summary>
    public float Rpm
    {
        get => tyre.Spin * RadiansASecondToRpm;
        set => tyre.Spin = value / RadiansASecondToRpm;
    }

    public bool IsGrounded => ground != null && suspension.Compression >= 0;

    /// <summary>The world-aligned box round the wheel.</summary>
    public Bounds Bounds => new(Center, new Vector3(2 * Radius));

    /// <summary>The top of the wheel's travel in its body's frame, as of the last <see cref="Locate"/>.</summary>
    internal Vector3 Mount => poseInBody.Position;

    private Vector3 Center => Owner.Position - Owner.Up * Extension;

    /// <summary>Metres that the wheel hangs below its object. Until its first step it is taken to be at rest.</summary>
    private float Extension => SuspensionDistance -
        (body == null ? TargetPosition * SuspensionDistance : Math.Clamp(suspension.Compression, 0, SuspensionDistance));

    private Quaternion Steering => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(SteerAngle));

    /// <summary>Sets how finely a physics step is divided for the wheels, below and above a speed in metres a second.</summary>
    public void ConfigureSubsteps(float speed, int below, int above) =>
        (substepSpeed, slowSubsteps, fastSubsteps) = (speed, Math.Max(1, below), Math.Max(1, above));

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = IsGrounded && ground is { } met
            ? new WheelHit(met.Point, met.Normal, tyre.ForwardSlip, tyre.SidewaysSlip, load, met.Collider)
            : default;
        return IsGrounded;
    }

    /// <summary>The wheel's centre on its suspension, and its rotation with the steering but without the spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation) =>
        (position, rotation) = (Center, Owner.Rotation * Steering);

    internal int SubstepsAt(float speed) => speed < substepSpeed ? slowSubsteps : fastSubsteps;

    /// <summary>Joins the body above the wheel, which is not certain to be running when the wheel is enabled.</summary>
    internal void JoinBody()
    {
        var carrier = Body.Carrying(Owner);
        if (carrier != body)
        {
            body?.Leave(this);
            body = carrier;
            body?.Join(this);
            suspension.Compression = TargetPosition * SuspensionDistance;
        }
    }

    internal Vector3 Locate(Body carrier)
    {
        poseInBody = RigidPose.Within(carrier.Owner, Owner);
        return Mount;
    }

    /// <summary>Casts the step's one ray, far enough to find ground that the wheel will reach during the step.</summary>
    internal void FindGround(Body carrier, in Chassis chassis, in ChassisLoad chassisLoad, float weight, float step)
    {
        var frame = RigidPose.Of(carrier.Owner);
        var (top, up, length) = RayFrom(frame, chassis, step);
        var reach = SuspensionDistance + Radius;
        ground = PhysicsScene.Current.Rays.ForWheel(this, carrier, top.Position, -up, length);
        if (ground is not { } hit || Vector3.Dot(hit.Normal, up) < SteepestGround)
        {
            (ground, suspension.Compression) = (null, 0);
            return;
        }

        var arm = Vector3.Transform(Mount - chassisLoad.CenterOfMass, frame.Rotation) - up * hit.Distance;
        // On ground that moves, such as a car's roof or a lorry's bed, the tyre grips against the ground's own speed.
        var groundVelocity = hit.Body?.VelocityAt(hit.Point) ?? Vector3.Zero;
        var axle = Vector3.Transform(Vector3.UnitX, top.Rotation * Steering);
        var forward = Vector3.Normalize(Vector3.Cross(axle, hit.Normal));
        suspension.Axis = chassis.Axis(hit.Normal, arm, groundVelocity);
        suspension.Compression = reach - hit.Distance;
        suspension.Preload = weight;
        tyre.Forward = chassis.Axis(forward, arm + up * ForceHeight, groundVelocity);
        tyre.Sideways = chassis.Axis(Vector3.Cross(hit.Normal, forward), arm + up * ForceHeight, groundVelocity);
    }

    /// <summary>Where the step's ray starts, and where it ends.</summary>
    internal (Vector3 Top, Vector3 Bottom) Ray(Body carrier, in Chassis chassis, float step)
    {
        var (top, up, length) = RayFrom(RigidPose.Of(carrier.Owner), chassis, step);
        return (top.Position, top.Position - up * length);
    }

    /// <summary>
    /// The top of the suspension, its up, and how far down the step's ray reaches: the whole travel and the wheel, and as far
    /// again as the body falls towards the ground in the step.
    /// </summary>
    private (RigidPose Top, Vector3 Up, float Length) RayFrom(RigidPose frame, in Chassis chassis, float step)
    {
        var top = frame.Apply(poseInBody);
        var up = Vector3.Transform(Vector3.UnitY, top.Rotation);
        return (top, up, SuspensionDistance + Radius + MathF.Max(0, -Vector3.Dot(chassis.Velocity, up)) * step);
    }

    internal void Follow(in Chassis chassis, float substep)
    {
        if (ground != null)
        {
            suspension.Follow(chassis, substep);
        }
    }

    /// <summary>The spring carries the body and the tyre repeats its last force.</summary>
    internal void Carry(ref Chassis chassis, float substep, float step)
    {
        load = ground == null ? 0 : suspension.Carry(this, ref chassis, substep, step);
        if (load > 0)
        {
            tyre.WarmStart(ref chassis, substep);
        }
    }

    /// <summary>Solves the tyre, once every wheel has had its <see cref="Carry"/>.</summary>
    internal void Grip(ref Chassis chassis, float substep)
    {
        if (load > 0)
        {
            tyre.MeasureSlip(this, chassis, load);
            tyre.Grip(this, ref chassis, substep);
        }
        else
        {
            tyre.SpinFreely(this, substep);
        }
    }

    protected override void OnEnable() => PhysicsScene.Current.Add(this);

    protected override void OnDisable()
    {
        PhysicsScene.Current.Remove(this);
        body?.Leave(this);
        (body, ground, tyre) = (null, null, default);
    }
}
