namespace TUVA.Vehicle;

/// <summary>Leans the bodywork out of a corner, on top of what the springs do. It is for the eye only.</summary>
public sealed class KOVA_BodyTilt : CarAddon
{
    private const float LeanRate = 5;

    /// <summary>Degrees.</summary>
    public float maxTiltAngle = 2;
    public float tiltMultiplier = 1;

    /// <summary>The roll that the bodywork approaches, in degrees.</summary>
    public float currentAngle;

    private KOVA_BodyTilt_Anchor? anchor;

    public KOVA_BodyTilt_Anchor Anchor => anchor ??= CarController.GetInChildren<KOVA_BodyTilt_Anchor>() ?? CreateAnchor();

    public override void Reload()
    {
        currentAngle = 0;
        anchor?.Owner.LocalRotation = Quaternion.Identity;
    }

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.BodyTilt = this;

    protected override void OnPhysicsStep()
    {
        var angle = CarController.MeanSidewaysSlip * -2 * tiltMultiplier;
        currentAngle = float.IsFinite(angle) ? Math.Clamp(angle, -maxTiltAngle, maxTiltAngle) : 0;
    }

    protected override void OnFrame() => Anchor.Owner.LocalRotation =
        Rotations.Slerp(Anchor.Owner.LocalRotation, Rotations.Euler(0, 0, currentAngle), Time.Delta * LeanRate);

    private KOVA_BodyTilt_Anchor CreateAnchor()
    {
        var created = CarController.Owner.AddChild(nameof(KOVA_BodyTilt_Anchor));
        created.Position = CarController.AeroDynamics?.COM.Position ?? created.Position;
        return created.Add<KOVA_BodyTilt_Anchor>();
    }
}
