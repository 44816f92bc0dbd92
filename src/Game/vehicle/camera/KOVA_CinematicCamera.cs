namespace TUVA.Vehicle;

/// <summary>A rig that travels ahead of the player's car and looks back at it. Its pivot can be animated.</summary>
public sealed class KOVA_CinematicCamera : KOVA_Singleton<KOVA_CinematicCamera>
{
    private const float Distance = 10;
    private const float TurnRate = 3;

    public SceneObject pivot = null!;
    public float targetFOV = 60;

    protected override void OnCreate() => pivot = Owner.Find("Pivot") ?? Owner.AddChild("Pivot");

    protected override void OnFirstFrame() => Owner.SetParent(null);

    // Only late in the frame does the car have the pose in which it is drawn.
    protected override void OnLateFrame()
    {
        if (KOVA_SceneManager.PlayerCar is not { } car)
        {
            return;
        }

        var facingCar = Rotations.Euler(Owner.EulerAngles with { Y = car.Owner.EulerAngles.Y + 180 });
        Owner.Rotation = Rotations.Slerp(Owner.Rotation, facingCar, TurnRate * Time.Delta);
        Owner.Position = car.Owner.Position - Owner.Forward * Distance;
    }
}
