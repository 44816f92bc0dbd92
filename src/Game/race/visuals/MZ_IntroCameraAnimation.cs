namespace TUVA.Race;

/// <summary>The camera flight round the player's car before the countdown.</summary>
public sealed class MZ_IntroCameraAnimation : Component
{
    [Required] public Camera animationCamera = null!;

    /// <summary>Its first clip is the flight, in the frame of the car.</summary>
    [Required] public Animator animationComponent = null!;

    public void AnimateCamera(bool state, SceneObject vehiclePosition)
    {
        animationCamera.Owner.SetActive(state);
        Owner.SetPose(vehiclePosition.Position, vehiclePosition.Rotation);
        if (state)
        {
            animationComponent.Play(animationComponent.Clips[0]);
        }
        else
        {
            animationComponent.Stop();
        }
    }
}
