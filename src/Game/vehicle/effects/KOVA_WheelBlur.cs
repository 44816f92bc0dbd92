/*
 * Puts one blurred disc on each of the car's wheel colliders and drives its opacity and spin from
 * the wheel's rpm. The discs are built on the first frame from the settings' template, and without
 * a template both arrays stay empty and the per-frame loop has nothing to do. After that each
 * frame smooths a blur intensity per wheel, and Show turns it into alpha and a pose. The two
 * arrays share their index, so they must be replaced together.
 */
namespace TUVA.Vehicle;

/// <summary>Fades a blurred disc in over each wheel as it speeds up, where the spokes would otherwise strobe.</summary>
public sealed class KOVA_WheelBlur : CarAddon
{
    /// <summary>
    /// At a steady 160 rpm the intensity is 160 / 2000 = 0.08 and the disc starts to show; at 700
    /// rpm it is 0.35 and the disc is at full strength.
    /// </summary>
    private const float RpmOfFullBlur = 2000;
    private const float SpinPerRpm = 6 / 5f;

    // The intensities between which the disc goes from unseen to its material's full strength.
    private const float FirstVisibleBlur = 0.08f;
    private const float OpaqueBlur = 0.35f;

    public Wheel[] wheelBlurRenderers = [];

    /// <summary>Replaces the material of the settings' disc.</summary>
    public Material? targetMaterial;

    /// <summary>From the hub of a right-hand wheel to its disc.</summary>
    public Vector3 offset = new(0.1f, 0, 0);
    public float scale = 0.06f;
    public float rotationSpeed = 0.25f;
    public float[] blurIntensity = [];
    public float smoothness = 20;

    public override void Reload()
    {
        // Starting again from zero makes a re-enabled car fade its discs in anew. Before the first
        // frame both arrays are empty, so this does nothing.
        Array.Clear(blurIntensity);
        Array.ForEach(wheelBlurRenderers, wheel => Show(wheel, 0));
    }

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.WheelBlur = this;

    protected override void OnFirstFrame()
    {
        foreach (var child in Owner.Children)
        {
            child.Destroy();
        }

        if (KOVASettings.wheelBlur is { } template)
        {
            wheelBlurRenderers = Array.ConvertAll(CarController.AllWheelColliders, wheel => AddDisc(template, wheel));
            blurIntensity = new float[wheelBlurRenderers.Length];
        }
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < wheelBlurRenderers.Length; i++)
        {
            var wheel = wheelBlurRenderers[i];
            // A detached wheel counts as standing still, so its disc fades out instead of
            // vanishing at once.
            var rpm = wheel.wheelCollider.IsAttached ? wheel.wheelCollider.WheelCollider.Rpm : 0;
            // Wrapping at 360 / rotationSpeed, 1440 by default, takes off exactly one drawn turn
            // (1440 * 0.25 = 360), so the disc doesn't jump.
            wheel.wheelRPM = (wheel.wheelRPM + rpm * SpinPerRpm * Time.Delta) % (360 / rotationSpeed);
            blurIntensity[i] = Maths.Lerp(blurIntensity[i], MathF.Abs(rpm / RpmOfFullBlur), Time.Delta * smoothness);
            Show(wheel, Maths.InverseLerp(FirstVisibleBlur, OpaqueBlur, blurIntensity[i]));
        }
    }

    private Wheel AddDisc(SceneObject template, KOVA_WheelCollider wheel)
    {
        var holder = template.Instantiate(Owner);
        var disc = holder.GetInChildren<MeshRenderer>()!;
        disc.Material = targetMaterial ?? disc.Material;
        disc.Owner.LocalEulerAngles = new Vector3(0, wheel.Side > 0 ? 180 : 0, 90);
        disc.Owner.LocalScale = new Vector3(scale);
        disc.OwnMaterial().Color = Color.Clear;
        return new Wheel { holder = holder, blurredWheel = disc, wheelCollider = wheel };
    }

    private void Show(Wheel wheel, float opacity)
    {
        var (disc, collider, car) = (wheel.blurredWheel, wheel.wheelCollider, CarController.Owner);
        // The authored alpha is read afresh on each call, so the faded colour must not end up in
        // Materials[0], or the disc would get fainter with each frame.
        var authored = disc.Materials[0].Color;
        disc.OwnMaterial().Color = authored.WithAlpha(authored.A * opacity);
        if (opacity <= 0 || collider.wheelModel is not { } model)
        {
            return;
        }

        var lean = Rotations.AngleAxis(collider.Side * collider.camber, Vectors.Forward);
        var pose = car.Rotation * lean * Rotations.Euler(wheel.wheelRPM * rotationSpeed, collider.WheelCollider.SteerAngle, 0);
        // The side mirrors the offset for left-hand wheels. The offset turns with the spin as
        // well, so one that leaves the wheel's axis would circle the hub.
        wheel.holder.SetPose(model.Position + pose.Rotate(offset * collider.Side), pose);
    }

    public sealed class Wheel
    {
        public required SceneObject holder;
        public required MeshRenderer blurredWheel;
        public required KOVA_WheelCollider wheelCollider;

        /// <summary>The spin so far in degrees, less the disc's whole turns.</summary>
        public float wheelRPM;
    }
}
