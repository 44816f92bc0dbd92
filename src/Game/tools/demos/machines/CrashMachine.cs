using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>A heavy body on a joint, which is pushed in every physics step and wrecks whatever gets in its way.</summary>
public abstract class CrashMachine : KOVA_GenericComponent
{
    /// <summary>Where the machine hangs.</summary>
    public SceneObject? hingePoint;

    /// <summary>The push, as an acceleration.</summary>
    public float strength = 10;

    /// <summary>Seconds for one stroke there and back.</summary>
    public float period = 4;

    private Body rigid = null!;
    private float startTime;

    /// <summary>Swings between -1 and 1, from 0 when the machine starts.</summary>
    protected float Stroke => MathF.Sin((Time.Now - startTime) * MathF.Tau / period);

    protected abstract void Push(Body body);

    protected override void OnAuthor() => hingePoint = Owner.AddChild("Hinge Point");

    protected override void OnFirstFrame()
    {
        if (Get<Joint>() is not { } joint)
        {
            Log.Error(
                $"Configurable Joint of the {Name} not found! Be sure this gameobject has Configurable Joint with right config.");
            Enabled = false;
            return;
        }

        var hinge = new SceneObject($"Hinge_{Name}") { Position = (hingePoint ?? Owner).Position };
        startTime = Time.Now;
        rigid = Owner.GetOrAdd<Body>();
        joint.Anchor = Owner.PointToLocal(hinge.Position);
        joint.ConnectedBody = hinge.Add<Body>(body => body.IsKinematic = true);
    }

    protected override void OnPhysicsStep() => Push(rigid);
}
