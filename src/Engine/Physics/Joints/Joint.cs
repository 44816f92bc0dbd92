namespace TUVA.Engine;

/// <summary>
/// Ties its object's <see cref="Body"/> to another body, or to the world, with each of six motions locked, limited or
/// free. The joint is at rest in the pose that the two have when it is connected. Its x axis is <see cref="Axis"/>.
/// </summary>
public sealed class Joint : Component
{
    [Transient] private JointLink? link;
    [Transient] private RigidPose? restInConnected;
    [Transient] private bool isStale;

    /// <summary>
    /// Null ties the body to the world. Setting it, even to the same body, makes the present pose the rest pose.
    /// </summary>
    public Body? ConnectedBody
    {
        get;
        set => (field, restInConnected, isStale) = (value, null, true);
    }

    /// <summary>The pivot, in the object's frame.</summary>
    public Vector3 Anchor { get; set => Change(ref field, value); }

    /// <summary>In the object's frame.</summary>
    public Vector3 Axis { get; set => Change(ref field, value); } = Vector3.UnitX;

    /// <summary>The joint's y axis is the nearest to this that is square to <see cref="Axis"/>.</summary>
    public Vector3 SecondaryAxis { get; set => Change(ref field, value); } = Vector3.UnitY;

    public JointMotion XMotion { get; set => Change(ref field, value); } = JointMotion.Free;

    public JointMotion YMotion { get; set => Change(ref field, value); } = JointMotion.Free;

    public JointMotion ZMotion { get; set => Change(ref field, value); } = JointMotion.Free;

    public JointMotion AngularXMotion { get; set => Change(ref field, value); } = JointMotion.Free;

    public JointMotion AngularYMotion { get; set => Change(ref field, value); } = JointMotion.Free;

    public JointMotion AngularZMotion { get; set => Change(ref field, value); } = JointMotion.Free;

    /// <summary>Metres to either side, for each limited linear motion.</summary>
    public float LinearLimit { get; set => Change(ref field, value); }

    /// <summary>Degrees that the body may turn about x from its rest pose, in the sense of Euler angles.</summary>
    public float LowAngularXLimit { get; set => Change(ref field, value); }

    public float HighAngularXLimit { get; set => Change(ref field, value); }

    /// <summary>Degrees to either side.</summary>
    public float AngularYLimit { get; set => Change(ref field, value); }

    /// <summary>Degrees to either side.</summary>
    public float AngularZLimit { get; set => Change(ref field, value); }

    /// <summary>
    /// The connected body drags this one but feels nothing of it. Fully locked to a body above it in the tree, such a
    /// body simply rides along: it costs nothing and touches nothing until a motion is let go.
    /// </summary>
    public bool IsOneWay { get; set => Change(ref field, value); }

    /// <summary>After each step, pulls the body back to the pivot, so that a hard crash does not stretch the joint.</summary>
    public bool Projects { get; set; }

    internal bool IsPinned => AreAll(JointMotion.Locked, XMotion, YMotion, ZMotion);

    private bool IsWelded => IsPinned && AreAll(JointMotion.Locked, AngularXMotion, AngularYMotion, AngularZMotion);

    private bool IsSlack =>
        AreAll(JointMotion.Free, XMotion, YMotion, ZMotion) &&
        AreAll(JointMotion.Free, AngularXMotion, AngularYMotion, AngularZMotion);

    public void SetAllMotions(JointMotion motion) =>
        XMotion = YMotion = ZMotion = AngularXMotion = AngularYMotion = AngularZMotion = motion;

    internal void BeforeStep(PhysicsScene scene)
    {
        if (isStale || link is { IsOutdated: true })
        {
            Rebuild(scene);
        }
    }

    internal void FollowConnectedBody() => link?.FollowConnectedBody();

    internal void AfterStep()
    {
        if (Projects && IsPinned)
        {
            link?.Project();
        }
    }

    protected override void OnEnable()
    {
        isStale = true;
        PhysicsScene.Current.Add(this);
    }

    protected override void OnDisable()
    {
        PhysicsScene.Current.Remove(this);
        Untie();
        Get<Body>()?.RideOn(null);
    }

    private static bool AreAll(JointMotion motion, JointMotion x, JointMotion y, JointMotion z) =>
        x == motion && y == motion && z == motion;

    private void Rebuild(PhysicsScene scene)
    {
        Untie();
        if (Get<Body>() is not { IsRunning: true } body || ConnectedBody is { IsRunning: false })
        {
            isStale = true;
            return;
        }

        isStale = false;
        var connectedFrame = ConnectedBody != null ? RigidPose.Of(ConnectedBody.Owner) : RigidPose.Identity;
        restInConnected ??= connectedFrame.Inverse().Apply(RigidPose.Of(Owner));
        var ridesAlong = IsOneWay && IsWelded && Owner.Parent != null && Body.Carrying(Owner.Parent) is { } above &&
            above == ConnectedBody;
        body.RideOn(ridesAlong ? ConnectedBody : null);
        if (!ridesAlong && !IsSlack)
        {
            scene.Refresh();
            link = new JointLink(this, body, scene.Solver, connectedFrame.Apply(restInConnected.Value));
        }
    }

    private void Untie()
    {
        link?.Remove();
        link = null;
    }

    private void Change<T>(ref T setting, T value)
    {
        isStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
