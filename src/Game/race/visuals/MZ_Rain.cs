namespace TUVA.Race;

/// <summary>Carries a weather effect along with the camera, so that it need only fall where it is seen.</summary>
public sealed class MZ_Rain : Component
{
    /// <summary>Its place above and ahead of the camera; x is not used.</summary>
    public Vector3 localPos;
    public Quaternion localRot = Quaternion.Identity;

    /// <summary>For building a scene: takes the object's present local pose as the one to keep to the camera.</summary>
    public void GetPos() => (localPos, localRot) = (Owner.LocalPosition, Owner.LocalRotation);

    protected override void OnFrame()
    {
        if (Camera.Main?.Owner is { } eye)
        {
            Owner.SetPose(eye.Position + eye.DirectionToWorld(localPos with { X = 0 }), eye.Rotation * localRot);
        }
    }
}
