/*
 * Keeps the solver and the game's objects in step with each other. Changed colliders and bodies
 * wait in two queues until Refresh. OnStep prepares joints, wheels and bodies, runs the solver,
 * gathers contacts, writes the poses back and calls the hooks last. OnBeforeLateFrame gives the
 * bodies a pose for drawing, and OnAfterDraw puts the true one back. PoseWriter tells who is
 * moving objects during these loops, and returns to Game after them.
 */
using Jitter2;
using Jitter2.Dynamics;

namespace TUVA.Engine;

/// <summary>
/// A world's rigid-body simulation. Components only note what has changed about them; the solver is brought up to date
/// in one go before each step and each query, so it does not matter in which order a tree is put together.
/// </summary>
internal sealed class PhysicsScene : WorldSystem
{
    /// <summary>Bodies higher in a tree come first, so that writing a pose never drags a body that was already written.</summary>
    private readonly List<Body> bodies = [];
    private readonly List<Wheel> wheels = [];
    private readonly List<Joint> joints = [];
    private readonly Queue<Collider> staleColliders = [];
    private readonly Queue<Body> staleBodies = [];
    private readonly ContactTracker contacts = new();
    private readonly TriggerTracker triggers;

    public PhysicsScene()
    {
        Solver = new Jitter2.World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = new CollisionRules() };
        Solver.DynamicTree.Filter = CollisionRules.CouldCollide;
        Gravity = new Vector3(0, -9.81f, 0);
        Rays = new RayCaster(Solver.DynamicTree);
        Overlaps = new OverlapFinder(Solver.DynamicTree);
        triggers = new TriggerTracker(Overlaps);
    }

    public static PhysicsScene Current => World.Current.Get<PhysicsScene>();

    public Jitter2.World Solver { get; }

    public RayCaster Rays { get; }

    public OverlapFinder Overlaps { get; }

    public PoseWriter PoseWriter { get; private set; }

    public Vector3 Gravity
    {
        get => Solver.Gravity;
        set => Solver.Gravity = value;
    }

    public void Add(Body body)
    {
        var index = bodies.Count;
        // Equal depths keep their order of arrival: among depths 0, 1, 1, 2, a new body of depth 1
        // goes in at index 3.
        while (index > 0 && Depth(bodies[index - 1].Owner) > Depth(body.Owner))
        {
            index--;
        }

        bodies.Insert(index, body);
    }

    public void Remove(Body body) => bodies.Remove(body);

    public void Add(Wheel wheel) => wheels.Add(wheel);

    public void Remove(Wheel wheel) => wheels.Remove(wheel);

    public void Add(Joint joint) => joints.Add(joint);

    public void Remove(Joint joint) => joints.Remove(joint);

    public void Revisit(Collider collider) => staleColliders.Enqueue(collider);

    public void Revisit(Body body) => staleBodies.Enqueue(body);

    public RigidBody CreateSolid(Body body)
    {
        var solid = Solver.CreateRigidBody();
        // Here the tag is a Body, but on an anchor it is a Collider, so code that reads tags must
        // expect both.
        solid.Tag = body;
        solid.Damping = (0, 0);
        solid.BeginCollide += CollisionRules.ApplyMaterials;
        return solid;
    }

    /// <summary>Each piece of scenery has a fixed solver body of its own, so that moving it rebuilds nothing.</summary>
    public RigidBody CreateAnchor(Collider collider)
    {
        var anchor = Solver.CreateRigidBody();
        anchor.Tag = collider;
        anchor.MotionType = MotionType.Static;
        if (collider.IsTrigger)
        {
            triggers.AddScenery(collider);
        }

        return anchor;
    }

    public void RemoveAnchor(Collider collider, RigidBody anchor)
    {
        // This also runs for scenery that is no trigger; the list does not hold it, and nothing
        // happens.
        triggers.RemoveScenery(collider);
        Solver.Remove(anchor);
    }

    /// <summary>Colliders go first, since they decide what the bodies are made of.</summary>
    public void Refresh()
    {
        // Each loop runs until its queue is empty, so bodies that are queued while colliders
        // refresh are still handled in this call.
        while (staleColliders.TryDequeue(out var collider))
        {
            collider.Refresh(this);
        }

        while (staleBodies.TryDequeue(out var body))
        {
            body.Refresh();
        }
    }

    protected internal override void OnStep()
    {
        Prepare(Time.Step);
        Solver.Step(Time.Step, multiThread: false);
        // Contacts are read before the poses are written, because joint projection moves solver
        // bodies, and contact points are worked out from their positions.
        contacts.Collect(bodies);
        WritePoses();
        Refresh();
        triggers.Collect(bodies);
        // Hooks run only now, with the poses written and the touches of both kinds collected, so
        // that what they change cannot alter this step's findings.
        triggers.Report();
        contacts.Report();
    }

    protected internal override void OnBeforeLateFrame()
    {
        Refresh();
        PoseWriter = PoseWriter.Interpolation;
        foreach (var body in bodies)
        {
            body.ShowDrawnPose(Time.StepFraction);
        }

        PoseWriter = PoseWriter.Game;
    }

    protected internal override void OnAfterDraw()
    {
        PoseWriter = PoseWriter.Interpolation;
        foreach (var body in bodies)
        {
            body.RestoreTruePose();
        }

        PoseWriter = PoseWriter.Game;
    }

    protected internal override void OnDispose() => Solver.Dispose();

    private static int Depth(SceneObject target) => target.Parent == null ? 0 : Depth(target.Parent) + 1;

    private void Prepare(float step)
    {
        // Joints build their links on the bodies' solver state, so that must be up to date first.
        Refresh();
        foreach (var joint in joints)
        {
            joint.BeforeStep(this);
        }

        foreach (var wheel in wheels)
        {
            wheel.JoinBody();
        }

        // Joints and wheels may have made bodies stale again, and BeforeStep should meet them
        // refreshed.
        Refresh();
        foreach (var body in bodies)
        {
            body.BeforeStep(step);
        }

        foreach (var joint in joints)
        {
            joint.FollowConnectedBody();
        }
    }

    private void WritePoses()
    {
        // Projection must come before the bodies' AfterStep, or the poses written back would still
        // show the stretched joint.
        foreach (var joint in joints)
        {
            joint.AfterStep();
        }

        PoseWriter = PoseWriter.Solver;
        foreach (var body in bodies)
        {
            body.AfterStep();
        }

        PoseWriter = PoseWriter.Game;
    }
}
