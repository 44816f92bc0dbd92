namespace TUVA.Vehicle;

/// <summary>Lets an animation zoom the cinematic camera.</summary>
public sealed class KOVA_FOVForCinematicCamera : KOVA_GenericComponent
{
    [Required]
    public KOVA_CinematicCamera cinematicCamera = null!;
    public float FOV = 30;

    protected override void OnFrame() => cinematicCamera.targetFOV = FOV;
}
