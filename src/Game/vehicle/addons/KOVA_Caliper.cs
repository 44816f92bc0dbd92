namespace TUVA.Vehicle;

/// <summary>A brake caliper, which steers and leans with its wheel but does not spin.</summary>
public sealed class KOVA_Caliper : KOVA_GenericComponent
{
    public KOVA_WheelCollider? wheelCollider;

    private SceneObject? newPivot;

    protected override void OnCreate()
    {
        if (wheelCollider is null)
        {
            Log.Error($"WheelCollider is not selected for this caliper named {Name}");
            return;
        }

        newPivot = wheelCollider.Owner.AddChild($"Pivot_{wheelCollider.Name}");
        Owner.SetParent(newPivot);
    }

    protected override void OnLateFrame()
    {
        if (wheelCollider is not { } wheel || newPivot is null)
        {
            return;
        }

        // The pivot was made at the top of the wheel's travel, half of which lies above the hub at rest.
        var physics = wheel.WheelCollider;
        physics.GetWorldPose(out var hub, out _);
        newPivot.Position = hub + wheel.Owner.Up * physics.SuspensionDistance / 2;
        newPivot.LocalEulerAngles = new Vector3(wheel.Side * wheel.caster, physics.SteerAngle, wheel.Side * wheel.camber);
    }
}
