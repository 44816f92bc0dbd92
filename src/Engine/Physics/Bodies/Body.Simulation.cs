using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TUVA.Engine;

// The side of a body that faces the solver.
public sealed partial class Body
{
    /// <summary>
    /// Metres a step from which a body on wheels is swept. Slower, a wall stops it before its middle is through.
    /// </summary>
    private const float SweptStride = 0.6f;

    [Transient] private readonly List<Collider> colliders = [];
    [Transient] private readonly WheelSet wheels = new();
    [Transient] private readonly DrawnPose drawnPose = new();
    [Transient] private PhysicsScene? scene;
    [Transient] private MassDistribution distribution = MassDistribution.Empty;
    [Transient] private Vector3 builtCenterOfMass;
    [Transient] private bool isReshaped;
    [Transient] private bool isStale;
    [Transient] private bool areBoundsStale;

    /// <summary>The body in the solver, whose position is the centre of mass. Null while disabled or carried.</summary>
    [field: Transient]
    internal RigidBody? Solid { get; private set; }

    /// <summary>The body above this one in the tree to which a joint holds it fast, so that it just rides along.</summary>
    [field: Transient]
    internal Body? Carrier { get; private set; }

    /// <summary>The body to which a joint ties this one. The two do not collide.</summary>
    [field: Transient]
    internal Body? Partner { get; set; }

    /// <summary>Rises whenever constraints made for <see cref="Solid"/> no longer fit it.</summary>
    [field: Transient]
    internal int Revision { get; private set; }

    /// <summary>The speed that a contact reports as the speed of impact, which the solver's contacts take away.</summary>
    [field: Transient]
    internal Vector3 VelocityBeforeContacts { get; private set; }

    internal List<Collider> Colliders => colliders;

    internal float InverseMass => IsKinematic ? 0 : 1 / Mass;

    private Vector3 Inertia => distribution.InertiaPerKilogram * Mass;

    /// <summary>The nearest running body on an object or above it.</summary>
    internal static Body? Carrying(SceneObject start)
    {
        for (var link = start; link != null; link = link.Parent)
        {
            if (link.Get<Body>() is { IsRunning: true } body)
            {
                return body;
            }
        }

        return null;
    }

    internal void Join(Collider collider)
    {
        colliders.Add(collider);
        MarkReshaped();
    }

    internal void Leave(Collider collider)
    {
        colliders.Remove(collider);
        MarkReshaped();
    }

    internal void Join(Wheel wheel)
    {
        wheels.Add(wheel);
        Configure();
    }

    internal void Leave(Wheel wheel)
    {
        wheels.Remove(wheel);
        Configure();
    }

    /// <summary>Takes the body out of the solver to ride on another, or, with null, puts it back at the other's speed.</summary>
    internal void RideOn(Body? carrier)
    {
        if (carrier == Carrier || scene == null)
        {
            return;
        }

        LeaveSolver();
        Carrier = carrier;
        if (carrier == null)
        {
            EnterSolver(scene);
        }
    }

    /// <summary>Brings the solver up to date with the body's colliders and its object's pose.</summary>
    internal void Refresh()
    {
        isStale = false;
        if (Solid == null)
        {
            return;
        }

        if (isReshaped)
        {
            RebuildShapes(Solid);
        }

        var pose = RigidPose.Of(Owner);
        pose.Apply(RigidPose.At(builtCenterOfMass)).MoveTo(Solid);
        drawnPose.Moved(pose);
    }

    /// <summary>Turns forces, drag and the work of the wheels into the velocity that the solver starts from.</summary>
    internal void BeforeStep(float step)
    {
        Accelerate(step);
        if (areBoundsStale && Solid != null)
        {
            SolverAccess.MoveBounds(Solid);
        }

        areBoundsStale = false;
    }

    private void Accelerate(float step)
    {
        var (push, turn) = (velocityChange, angularVelocityChange);
        (velocityChange, angularVelocityChange, VelocityBeforeContacts) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
        // A sleeping body that nothing pushes is left asleep; a body on wheels is always pushed, since the wheels bear it up.
        var isPushed = push != Vector3.Zero || turn != Vector3.Zero || wheels.Count > 0;
        if (Solid == null || scene == null || IsKinematic || !(Solid.IsActive || isPushed))
        {
            return;
        }

        var chassis = new Chassis(Solid);

        // Drag is the share of the speed lost in a second. A drag above the step rate stops the body instead of reversing it.
        chassis.Velocity *= MathF.Max(0, 1 - Drag * step);
        chassis.AngularVelocity *= MathF.Max(0, 1 - AngularDrag * step);
        if (wheels.Count > 0)
        {
            // The wheels take this step's gravity with the pushes, so a tyre's load already holds the car's weight.
            var gravity = UsesGravity ? scene.Gravity : Vector3.Zero;
            var load = new ChassisLoad(Mass, builtCenterOfMass, gravity.Length(), push + gravity * step, turn);
            wheels.Step(this, ref chassis, load, step);
        }
        else
        {
            chassis.Velocity += push;
            chassis.AngularVelocity += turn;
        }

        WriteVelocities(Solid, chassis, wake: isPushed);
        VelocityBeforeContacts = Solid.Velocity;
        var isSwept = IsContinuous || (wheels.Count > 0 && VelocityBeforeContacts.Length() * step > SweptStride);
        if (Solid.EnableCcd != isSwept)
        {
            // The setter fits the bounds itself.
            Solid.EnableCcd = isSwept;
            areBoundsStale = false;
        }
    }

    /// <summary>Gives the object the solver's pose. A sleeping body is written too when a parent has dragged it along.</summary>
    internal void AfterStep()
    {
        if (Solid == null || IsKinematic)
        {
            drawnPose.Rest();
            return;
        }

        var pose = RigidPose.Of(Solid).Apply(RigidPose.At(-builtCenterOfMass));
        if (!Solid.IsActive && Owner.Parent == null)
        {
            drawnPose.Rest();
            return;
        }

        // Contacts can spin a body past the cap within the step; the next step must not start from that.
        Solid.Data.AngularVelocity = CapSpin(Solid.AngularVelocity);
        Owner.SetPose(pose.Position, pose.Rotation);
        drawnPose.Stepped(pose);
    }

    internal void ShowDrawnPose(float share)
    {
        if (IsInterpolated && !IsKinematic)
        {
            drawnPose.Show(Owner, share);
        }
    }

    internal void RestoreTruePose() => drawnPose.Restore(Owner);

    protected override void OnEnable()
    {
        scene = PhysicsScene.Current;
        scene.Add(this);
        EnterSolver(scene);
        foreach (var collider in GetAllInChildren<Collider>())
        {
            collider.MarkStale();
        }
    }

    protected override void OnDisable()
    {
        foreach (var collider in colliders)
        {
            collider.MarkStale();
        }

        RestoreTruePose();
        LeaveSolver();
        scene?.Remove(this);
        (scene, Carrier) = (null, null);
    }

    protected override void OnMoved()
    {
        var isDraggedAlong = IsKinematic && scene?.PoseWriter == PoseWriter.Solver;
        if (scene?.PoseWriter == PoseWriter.Game || isDraggedAlong)
        {
            drawnPose.KeepShownPose();
            MarkStale();
        }
    }

    private void EnterSolver(PhysicsScene physics)
    {
        Solid = physics.CreateSolid(this);
        Configure();
        Solid.Velocity = IsKinematic ? Vector3.Zero : velocity;
        Solid.AngularVelocity = IsKinematic ? Vector3.Zero : angularVelocity;
        drawnPose.Reset(RigidPose.Of(Owner));
        MarkReshaped();
    }

    private void LeaveSolver()
    {
        // Kept, so that a body that rides on another for a while, or is disabled, comes back at the speed it left with.
        (velocity, angularVelocity) = (Velocity, AngularVelocity);
        Solid?.World.Remove(Solid);
        Solid = null;
        Revision++;
        drawnPose.Rest();
        foreach (var collider in colliders)
        {
            collider.ForgetShape();
        }
    }

    private void RebuildShapes(RigidBody solid)
    {
        isReshaped = false;
        distribution = MassDistribution.Of(colliders);
        var center = chosenCenterOfMass ?? distribution.Center;

        // Joints are anchored relative to the centre of mass, so the ones made for the old centre must be made again.
        Revision += center == builtCenterOfMass ? 0 : 1;
        builtCenterOfMass = center;
        solid.ClearShapes(MassInertiaUpdateMode.Preserve);
        RigidPose.Of(Owner).Apply(RigidPose.At(center)).MoveTo(solid);
        foreach (var collider in colliders)
        {
            collider.ForgetShape();
            collider.AddTo(solid, center);
        }

        Configure();
    }

    private void Configure()
    {
        if (Solid == null)
        {
            return;
        }

        Solid.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Solid.SetMassInertia(JSymmetricMatrix.CreateScale(Inertia), Mass);
        Solid.AllowedMotion = AllowedMotion();

        // The solver's gravity acts a step late, on which tyres would jitter, so the wheels integrate their own.
        Solid.AffectedByGravity = UsesGravity && wheels.Count == 0;

        // A car at rest still has its springs to balance every step, and a sleeping one would not answer the throttle.
        Solid.DeactivationTime = wheels.Count > 0 ? TimeSpan.MaxValue : TimeSpan.FromSeconds(1);
    }

    /// <summary>The solver's setters heed frozen axes but also keep a body awake, which drag alone must not do.</summary>
    private void WriteVelocities(RigidBody solid, in Chassis chassis, bool wake)
    {
        var spin = CapSpin(chassis.AngularVelocity);
        if (wake)
        {
            WriteSolid(chassis.Velocity, spin);
        }
        else
        {
            (solid.Data.Velocity, solid.Data.AngularVelocity) = (chassis.Velocity, spin);
        }
    }

    /// <summary>
    /// Through the solver's setters, which heed frozen axes and wake the body. They would also fit a swept body's bounds to
    /// each new velocity, and a car's are written several times a step, so that is left to <see cref="BeforeStep"/>.
    /// </summary>
    private void WriteSolid(Vector3? velocity, Vector3? spin)
    {
        if (Solid == null)
        {
            return;
        }

        ref var isSwept = ref SolverAccess.IsSwept(Solid);
        var (wasSwept, before) = (isSwept, (Solid.Data.Velocity, Solid.Data.AngularVelocity));
        isSwept = false;
        try
        {
            if (velocity is { } linear)
            {
                Solid.Velocity = linear;
            }

            if (spin is { } angular)
            {
                Solid.AngularVelocity = angular;
            }
        }
        finally
        {
            isSwept = wasSwept;
        }

        areBoundsStale |= wasSwept && before != (Solid.Data.Velocity, Solid.Data.AngularVelocity);
    }

    private Vector3 CapSpin(Vector3 spin)
    {
        var speed = spin.Length();
        return speed > MaxAngularSpeed ? spin * (MaxAngularSpeed / speed) : spin;
    }

    private void MarkReshaped()
    {
        isReshaped = true;
        MarkStale();
    }

    private void MarkStale()
    {
        if (scene != null && !isStale)
        {
            isStale = true;
            scene.Revisit(this);
        }
    }
}
