namespace TUVA.CameraEffects;

/// <summary>Circles a target at a fixed distance, by itself and as the player drags.</summary>
public abstract class OrbitCamera : Component
{
    private const float DegreesPerPixel = 0.02f;
    private const float SmoothingRate = 10;

    public SceneObject? target;

    /// <summary>Metres.</summary>
    public float distance = 8;
    public bool orbitingNow = true;

    /// <summary>Degrees a second.</summary>
    public float orbitSpeed = 5;
    public bool smooth = true;

    /// <summary>The limits of the pitch, in degrees.</summary>
    public float minY = 5;
    public float maxY = 35;
    public float dragSpeed = 10;

    /// <summary>Yaw, in degrees.</summary>
    public float orbitX;

    /// <summary>Pitch, in degrees.</summary>
    public float orbitY;
    public float clippingPlanes_Far = 100;

    private Camera? cameraComp;

    public static float ClampAngle(float angle, float min, float max) =>
        Maths.Clamp(angle < -360 ? angle + 360 : angle > 360 ? angle - 360 : angle, min, max);

    public void ToggleAutoRotation(bool state) => orbitingNow = state;

    public void OnDrag(PointerEvent pointerData)
    {
        orbitX += pointerData.Swipe.X * dragSpeed * DegreesPerPixel;
        orbitY -= pointerData.Swipe.Y * dragSpeed * DegreesPerPixel;
    }

    /// <summary>Goes a share of the way to where the angles put it, round the target rather than through it.</summary>
    public void Approach(SceneObject centre, float share)
    {
        var rotation = Rotations.Slerp(Owner.Rotation, Rotations.Euler(orbitY, orbitX, 0), share);
        Owner.SetPose(centre.Position + rotation.Rotate(new Vector3(0, 0, -distance)), rotation);
    }

    protected override void OnCreate() => cameraComp = Get<Camera>();

    protected override void OnLateFrame()
    {
        if (!target.IsAlive())
        {
            Log.Warning("Camera target not found!");
            Enabled = false;
            return;
        }

        cameraComp?.FarClip = clippingPlanes_Far;
        orbitX += orbitingNow ? Time.Delta * orbitSpeed : 0;
        orbitY = ClampAngle(orbitY, minY, maxY);
        Approach(target, smooth ? Maths.Clamp01(Time.UnscaledDelta * SmoothingRate) : 1);
    }
}
