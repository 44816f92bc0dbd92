/*
 * On its first frame, ties a joint that has no connected body to the car's rigid body, or, where
 * there is no car, logs an error and destroys both the joint and its body.
 */
namespace TUVA.Vehicle;

/// <summary>Where the camera sits for the driver's view.</summary>
public sealed class KOVA_HoodCamera : CameraMount
{
    protected override bool NeedsCar => Get<Joint>() is null;

    protected override void OnFirstFrame()
    {
        if (Get<Joint>() is not { ConnectedBody: null } joint)
        {
            return;
        }

        if (HasCar)
        {
            joint.ConnectedBody = CarController.Rigid;
            return;
        }

        Log.Error($"Hood camera of the {Owner.Root.Name} has configurable joint with no connected body! "
            + "Disabling rigid and joint of the camera.");
        joint.Destroy();
        Get<Body>()?.Destroy();
    }
}
