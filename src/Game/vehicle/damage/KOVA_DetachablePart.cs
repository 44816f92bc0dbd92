namespace TUVA.Vehicle;

/// <summary>
/// A panel with a body of its own: locked to the car while healthy, swinging on its joint when weak, then lost.
/// </summary>
public sealed class KOVA_DetachablePart : KOVA_Component
{
    private const float WearPerStrength = 5;
    private const float PanelMass = 10;

    public KOVA_Joint jointProperties = new();

    /// <summary>Marks the centre of mass.</summary>
    public SceneObject? COM;
    public Collider[] partColliders = [];
    public DetachablePartType partType;
    public bool lockAtStart = true;
    public float strength = 100;
    public float orgStrength = 100;
    public bool isDetachable = true;

    /// <summary>The part has come off.</summary>
    public bool broken;

    /// <summary>The strength at which the part begins to swing.</summary>
    public int loosePoint = 50;

    /// <summary>The strength at which the part comes off.</summary>
    public int detachPoint;
    public float deactiveAfterSeconds = 5;

    /// <summary>The wind on a loose part: newton-metres about its own axes for each metre a second forward.</summary>
    public Vector3 addTorqueAfterLoose;

    private Joint? joint;
    private Body? rigid;

    public enum DetachablePartType
    {
        Hood,
        Trunk,
        Door,
        Bumper_F,
        Bumper_R,
        Other,
    }

    public Joint? Joint => joint = joint.OrNull() ?? Get<Joint>();

    public Body Rigid => rigid ??= Owner.GetOrAdd<Body>();

    private bool IsLoose => !broken && strength <= loosePoint;

    public void OnCollision(float impulse)
    {
        if (!Enabled || broken)
        {
            return;
        }

        strength = MathF.Max(strength - WearPerStrength * impulse, 0);
        if (Joint is not { } hinge)
        {
            return;
        }

        if (isDetachable && strength <= detachPoint)
        {
            ComeOff(hinge);
        }
        else if (IsLoose)
        {
            jointProperties.SetMotions(hinge);
        }
    }

    public void OnRepair()
    {
        (strength, broken) = (orgStrength, false);

        // A part that never had a joint has not moved, and has no recorded place to go back to.
        if (jointProperties.orgParent is null)
        {
            return;
        }

        joint = Joint ?? Owner.Add<Joint>();
        jointProperties.SetProperties(joint);
        KOVA_Joint.LockPart(joint);
        Owner.SetActive(true);
        StopRoutines();
        StartRoutine(Settle());
    }

    protected override void OnAuthor()
    {
        COM ??= Owner.AddChild("COM");
        (Rigid.Mass, Rigid.IsInterpolated) = (PanelMass, false);
        var carrier = Owner.Parent?.GetInParents<Body>();
        joint = Joint ?? Owner.Add<Joint>(added => (added.ConnectedBody, added.IsOneWay) = (carrier, true));
        partColliders = GetAllInChildren<Collider>(includeInactive: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        orgStrength = strength;
        partColliders = GetAllInChildren<Collider>(includeInactive: true);
        foreach (var collider in partColliders)
        {
            collider.ExcludedLayers |= LayerMask.Of(KOVASettings.KOVALayer);
        }

        if (COM is not null)
        {
            Rigid.CenterOfMass = Owner.PointToLocal(COM.Position);
        }

        if (Joint is not { } hinge)
        {
            Log.Warning($"Configurable Joint not found for {Name}!");
            Enabled = false;
            return;
        }

        jointProperties.GetProperties(hinge);
        if (lockAtStart)
        {
            KOVA_Joint.LockPart(hinge);
        }
    }

    /// <summary>A force lasts one step, so it is given in every step: the wind does not depend on the frame rate.</summary>
    protected override void OnPhysicsStep()
    {
        if (IsLoose && addTorqueAfterLoose != Vector3.Zero)
        {
            Rigid.AddLocalTorque(addTorqueAfterLoose * Owner.DirectionToLocal(Rigid.Velocity).Z);
        }
    }

    private void ComeOff(Joint hinge)
    {
        broken = true;
        KOVA_Joint.LoosePart(hinge);
        Owner.SetParent(null);
        Rigid.IsInterpolated = true;
        StartRoutine(Vanish());
    }

    private IEnumerator<Wait> Vanish()
    {
        yield return Wait.Seconds(deactiveAfterSeconds);
        Owner.SetActive(false);
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.PhysicsStep;
        Rigid.IsInterpolated = true;
        yield return Wait.PhysicsStep;
        Rigid.IsInterpolated = broken;
    }
}
