using Jitter2.Dynamics;

namespace TUVA.Engine;

/// <summary>
/// Makes its object move under gravity, forces and contacts. The colliders and wheels on the object and below it are
/// its own, down to the next body. Setting the object's pose moves the body at once and keeps its velocity.
/// </summary>
public sealed partial class Body : Component
{
    private const float LeastMass = 1e-4f;

    /// <summary>
    /// Metres. A centre of mass that is set again from a marker differs by rounding, and is not worth a rebuild.
    /// </summary>
    private const float CenterTolerance = 2e-3f;

    private Vector3? chosenCenterOfMass;

    // The velocities of a body that is not in the solver at present.
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // What this step's forces add up to.
    [Transient] private Vector3 velocityChange;
    [Transient] private Vector3 angularVelocityChange;

    /// <summary>Kilograms.</summary>
    public float Mass { get; set => Reconfigure(ref field, MathF.Max(value, LeastMass)); } = 1;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians a second. Without a cap a glancing hit at speed can flip a car.</summary>
    public float MaxAngularSpeed { get; set; } = 7;

    public bool UsesGravity { get; set => Reconfigure(ref field, value); } = true;

    public FrozenAxes Frozen { get; set => Reconfigure(ref field, value); }

    /// <summary>
    /// Sweeps the body along its path, so that it cannot pass through a thin wall between two steps. Bodies on wheels
    /// do so anyway whenever they are fast enough to need it.
    /// </summary>
    public bool IsContinuous { get; set; }

    /// <summary>Whether late-frame hooks and the picture get a pose between the last two steps, and so a smooth motion.</summary>
    public bool IsInterpolated { get; set; } = true;

    /// <summary>A kinematic body stands still until its pose is set, and nothing can push it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value)
            {
                (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
                Reconfigure(ref field, value);
            }
        }
    }

    /// <summary>Metres a second, of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => Solid != null ? Solid.Velocity : Carrier?.VelocityAt(Owner.Position) ?? velocity;
        set
        {
            if (Accepts(value))
            {
                velocity = value;
                WriteSolid(value, null);
            }
        }
    }

    /// <summary>Radians a second about the world's axes; a positive y turns right.</summary>
    public Vector3 AngularVelocity
    {
        get => Solid != null ? Solid.AngularVelocity : Carrier?.AngularVelocity ?? angularVelocity;
        set
        {
            if (Accepts(value))
            {
                angularVelocity = value;
                WriteSolid(null, value);
            }
        }
    }

    /// <summary>In metres along the object's axes. Until it is set, it is the middle of the colliders.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            scene?.Refresh();
            return chosenCenterOfMass ?? distribution.Center;
        }
        set
        {
            if (chosenCenterOfMass is not { } chosen || Vector3.Distance(chosen, value) > CenterTolerance)
            {
                chosenCenterOfMass = value;
                MarkReshaped();
            }
        }
    }

    public Vector3 WorldCenterOfMass => RigidPose.Of(Owner).Apply(CenterOfMass);

    public bool IsSleeping => Solid is { IsActive: false };

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>Pushes the centre of mass in the next physics step.</summary>
    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (Accepts(force))
        {
            velocityChange += force * (Duration(kind) / (IgnoresMass(kind) ? 1 : Mass));
        }
    }

    public void AddLocalForce(Vector3 force, ForceKind kind = ForceKind.Force) =>
        AddForce(Vector3.Transform(force, Owner.Rotation), kind);

    /// <summary>Pushes at a point in world space, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, ForceKind kind = ForceKind.Force)
    {
        var impulse = force * (Duration(kind) * (IgnoresMass(kind) ? Mass : 1));
        AddForce(impulse, ForceKind.Impulse);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, impulse), ForceKind.Impulse);
    }

    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force) =>
        AddLocalTorque(Vector3.Transform(torque, Quaternion.Conjugate(Owner.Rotation)), kind);

    public void AddLocalTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (Accepts(torque))
        {
            scene?.Refresh();
            var inertia = IgnoresMass(kind) ? Vector3.One : Inertia;
            angularVelocityChange += Vector3.Transform(torque * Duration(kind) / inertia, Owner.Rotation);
        }
    }

    /// <summary>Stops the body, and keeps it out of the simulation until something touches or pushes it.</summary>
    public void Sleep()
    {
        scene?.Refresh();
        (velocityChange, angularVelocityChange) = (Vector3.Zero, Vector3.Zero);
        Solid?.World.ForceSleepIsland(Solid.Island);
    }

    private static float Duration(ForceKind kind) => kind is ForceKind.Force or ForceKind.Acceleration ? Time.Step : 1;

    private static bool IgnoresMass(ForceKind kind) => kind is ForceKind.Acceleration or ForceKind.VelocityChange;

    /// <summary>One number that is not finite would spread to everything that the body touches.</summary>
    private bool Accepts(Vector3 value)
    {
        if (!float.IsFinite(value.LengthSquared()))
        {
            Log.Error($"The body of {Name} refused the vector {value}, which is not finite.");
            return false;
        }

        return !IsKinematic;
    }

    private void Reconfigure<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Configure();
        }
    }

    private MotionAxes AllowedMotion() =>
        Unless(FrozenAxes.PositionX, MotionAxes.LinearX) | Unless(FrozenAxes.RotationX, MotionAxes.AngularX) |
        Unless(FrozenAxes.PositionY, MotionAxes.LinearY) | Unless(FrozenAxes.RotationY, MotionAxes.AngularY) |
        Unless(FrozenAxes.PositionZ, MotionAxes.LinearZ) | Unless(FrozenAxes.RotationZ, MotionAxes.AngularZ);

    private MotionAxes Unless(FrozenAxes axis, MotionAxes motion) => (Frozen & axis) == 0 ? motion : MotionAxes.None;
}
