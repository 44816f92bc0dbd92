using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace TUVA.Engine;

/// <summary>
/// A solid, or a trigger volume. It is part of the nearest <see cref="Engine.Body"/> on its object or above it;
/// without one it is fixed scenery, which may still be moved by setting its pose.
/// </summary>
public abstract class Collider : Component
{
    [Transient] private PhysicsScene? scene;
    [Transient] private Body? carrier;
    [Transient] private RigidBody? anchor;
    [Transient] private RigidPose poseInBody;
    [Transient] private Vector3 builtScale;
    [Transient] private bool isReshaped;
    [Transient] private bool isStale;

    /// <summary>A trigger stops nothing; it reports what is inside it.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    public PhysicsMaterial? Material { get; set => Reshape(ref field, value); }

    /// <summary>Layers whose colliders and wheels pass through this collider unnoticed.</summary>
    public LayerMask ExcludedLayers { get; set => Reshape(ref field, value); }

    /// <summary>The body that this collider is part of.</summary>
    public Body? Body => scene != null && !isStale ? carrier : FindBody();

    /// <summary>The world-aligned box round the collider.</summary>
    public Bounds Bounds => BoundsAt(RigidPose.Of(Owner), Owner.Scale);

    internal SceneObject BodyOrOwner => Body?.Owner ?? Owner;

    internal Bounds BoundsInBody => BoundsAt(poseInBody, builtScale);

    internal PhysicsMaterial Surface => Material ?? PhysicsMaterial.Ordinary;

    /// <summary>The collider in the solver, unless it is a concave mesh or takes no part at present.</summary>
    [field: Transient]
    internal ConvexShape? Shape { get; private set; }

    /// <summary>Whether the layers of two colliders let them touch or trigger each other.</summary>
    internal bool Notices(Collider other) =>
        !ExcludedLayers.Contains(other.Owner.Layer) && !other.ExcludedLayers.Contains(Owner.Layer);

    /// <summary>Brings the solver up to date with the collider's settings and its place in the tree.</summary>
    internal void Refresh(PhysicsScene physics)
    {
        isStale = false;
        var body = scene != null ? FindBody() : null;
        var pose = body != null ? RigidPose.Within(body.Owner, Owner) : default;
        if (!isReshaped && body == carrier && pose == poseInBody && Owner.Scale == builtScale)
        {
            MoveAnchor();
            return;
        }

        Withdraw(physics);
        (carrier, poseInBody, builtScale, isReshaped) = (body, pose, Owner.Scale, false);
        if (carrier != null)
        {
            carrier.Join(this);
        }
        else if (scene != null)
        {
            anchor = physics.CreateAnchor(this);
            MoveAnchor();
            AddScenery(anchor, builtScale);
        }
    }

    /// <summary>Adds the collider to its body, whose origin in the solver is its centre of mass.</summary>
    internal void AddTo(RigidBody solid, Vector3 centerOfMass) =>
        AddConvex(solid, poseInBody with { Position = poseInBody.Position - centerOfMass }, builtScale);

    internal void ForgetShape() => Shape = null;

    internal void MarkStale()
    {
        if (scene != null && !isStale)
        {
            isStale = true;
            scene.Revisit(this);
        }
    }

    protected override void OnEnable()
    {
        scene = PhysicsScene.Current;
        isReshaped = true;
        MarkStale();
    }

    protected override void OnDisable()
    {
        isReshaped = true;
        MarkStale();
        scene = null;
    }

    protected override void OnMoved()
    {
        if (scene?.PoseWriter == PoseWriter.Game)
        {
            MarkStale();
        }
    }

    /// <summary>The box round the collider in its object's frame, in metres.</summary>
    private protected abstract Bounds LocalBounds(Vector3 scale);

    /// <summary>The convex solid in metres, and where it lies in the object's frame; null when it has no volume.</summary>
    private protected abstract RigidBodyShape? CreateSolid(Vector3 scale, out RigidPose pose);

    private protected virtual void AddScenery(RigidBody solid, Vector3 scale) => AddConvex(solid, RigidPose.Identity, scale);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            isReshaped = true;
            MarkStale();
        }
    }

    private Body? FindBody() => Body.Carrying(Owner);

    private void AddConvex(RigidBody solid, RigidPose objectInSolid, Vector3 scale)
    {
        if (CreateSolid(scale, out var inObject) is { } convex)
        {
            var pose = objectInSolid.Apply(inObject);
            Shape = new ConvexShape(this, convex, pose.Position, pose.Rotation);
            solid.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        }
    }

    private void MoveAnchor()
    {
        if (anchor != null)
        {
            RigidPose.Of(Owner).MoveTo(anchor);
        }
    }

    private void Withdraw(PhysicsScene physics)
    {
        carrier?.Leave(this);
        if (anchor != null)
        {
            physics.RemoveAnchor(this, anchor);
        }

        (anchor, Shape) = (null, null);
    }

    private Bounds BoundsAt(in RigidPose pose, Vector3 scale)
    {
        var box = LocalBounds(scale);
        return new Bounds(pose.Apply(box.Center), pose.AlignedSize(box.Size));
    }
}
