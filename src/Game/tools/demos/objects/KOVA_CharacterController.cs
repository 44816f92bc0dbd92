using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Poses a driver figure: it steers with the car, leans against a slide, and is thrown forward by a crash.</summary>
public sealed class KOVA_CharacterController : KOVA_Component
{
    public const string ImpactClip = "Impact";

    [Required]
    public Animator animator = null!;

    /// <summary>A pose that runs from full left lock at its start to full right lock at its end.</summary>
    public AnimationClip? steering;

    /// <summary>A pose that runs from a slide to the left at its start to one to the right at its end.</summary>
    public AnimationClip? leaning;

    /// <summary>Metres a second of sideways speed at which the figure leans fully.</summary>
    public float fullLeanSpeed = 3;

    /// <summary>Metres a second of closing speed that make a hard impact.</summary>
    public float hardImpactSpeed = 4;

    protected override void OnEnable() => KOVA_Events.OnKOVACollision += React;

    protected override void OnDisable() => KOVA_Events.OnKOVACollision -= React;

    protected override void OnFrame()
    {
        var car = CarController;
        Pose(steering, car.steerAngle / car.FrontAxle?.maxSteerAngle ?? 0);
        Pose(leaning, car.LocalVelocity.X / fullLeanSpeed);
    }

    private void Pose(AnimationClip? clip, float amount) =>
        clip?.Sample(animator.Owner, Maths.InverseLerp(-1, 1, amount) * clip.Length);

    private void React(KOVA_CarController car, Contact contact)
    {
        if (car == CarController && !animator.IsPlaying && contact.Impulse.Length() / car.Rigid.Mass >= hardImpactSpeed)
        {
            animator.Play(ImpactClip);
        }
    }
}
