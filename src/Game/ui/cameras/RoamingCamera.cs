namespace TUVA.CameraEffects;

/// <summary>Plays a list of shots round and round, each a slow zoom out from a fixed place.</summary>
public sealed class RoamingCamera : Component
{
    [Required] public Camera cameraComp = null!;
    public RoamingDefinition[] roamings = [];
    public int currentRoamingIndex;

    private RoamingDefinition currentRoamingDefinition;

    public void SetCurrentRoamingDefinition(int index)
    {
        currentRoamingDefinition = roamings[index];
        cameraComp.Owner.SetPose(currentRoamingDefinition.startPosition, Rotations.Euler(currentRoamingDefinition.startRotation));
        cameraComp.FieldOfView = currentRoamingDefinition.startView;
    }

    protected override void OnCreate() => SetCurrentRoamingDefinition(0);

    protected override void OnFrame()
    {
        cameraComp.FieldOfView += Time.Delta * currentRoamingDefinition.roamingSpeed;
        if (cameraComp.FieldOfView > currentRoamingDefinition.endView)
        {
            currentRoamingIndex = (currentRoamingIndex + 1) % roamings.Length;
            SetCurrentRoamingDefinition(currentRoamingIndex);
        }
    }

    /// <summary>One shot. The views are fields of view in degrees, the speed is degrees of view a second.</summary>
    public readonly record struct RoamingDefinition(
        float roamingSpeed, Vector3 startPosition, Vector3 startRotation, float startView, float endView);
}
