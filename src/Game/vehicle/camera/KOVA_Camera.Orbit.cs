namespace TUVA.Vehicle;

// Looking round the car, and returning behind it once the player drives on.
public sealed partial class KOVA_Camera
{
    private const float OrbitHoldSeconds = 2;
    private const float OrbitResetSpeed = 25;

    public bool useOrbitInTPSCameraMode = true;
    public bool useOrbitInHoodCameraMode = true;

    /// <summary>Only a drag on the screen orbits; the look input does not.</summary>
    public bool useOrbitOnlyHolding = true;
    public bool orbitHolding;
    public bool orbitReset = true;

    // Yaw and pitch in degrees. Exactly 0 means that the player has not turned that way.
    public float orbitX;
    public float orbitY;
    public float minOrbitY = -15;
    public float maxOrbitY = 70;

    // Degrees for a drag of a thousand pixels.
    public float orbitXSpeed = 100;
    public float orbitYSpeed = 100;
    public float orbitSmooth = 40;

    /// <summary>An orbit (pitch, yaw) that only the first reset starts from.</summary>
    public Vector3 TPSStartRotation;

    private float orbitX_Smoothed;
    private float orbitY_Smoothed;
    private float oldOrbitX;
    private float oldOrbitY;
    private float orbitResetTimer;

    /// <summary>Orbits by a drag on the screen, in pixels with +y down.</summary>
    public void OnDrag(Vector2 drag)
    {
        if (useOrbitOnlyHolding)
        {
            orbitX += drag.X * orbitXSpeed / 1000;
            orbitY += drag.Y * orbitYSpeed / 1000;
            orbitResetTimer = 0;
        }
    }

    private void HoldOrbit(bool state) => orbitHolding = state;

    private void ResetOrbit()
    {
        orbitHolding = false;
        (orbitX, orbitY) = (TPSStartRotation.Y, TPSStartRotation.X);
        TPSStartRotation = Vector3.Zero;
    }

    private void ReadOrbitInput()
    {
        if (!useOrbitOnlyHolding)
        {
            var look = KOVA_InputManager.Instance.GetInputs().mouseInput;
            orbitX += look.X;
            orbitY -= look.Y;
        }

        orbitY = Math.Clamp(orbitY, minOrbitY, maxOrbitY);
        orbitX_Smoothed = Maths.Lerp(orbitX_Smoothed, orbitX, orbitSmooth * Time.Delta);
        orbitY_Smoothed = Maths.Lerp(orbitY_Smoothed, orbitY, orbitSmooth * Time.Delta);
    }

    private void CheckOrbit(KOVA_CarController car)
    {
        // The default chase takes the orbit as a world heading, which has to start from the car's. Elsewhere it is relative.
        if (oldOrbitX == 0 && orbitX != 0 && cameraMode == CameraMode.TPS && (tPSMode == TPSMode.TPS2 || !TPSLockY))
        {
            orbitX = orbitX_Smoothed = car.Owner.EulerAngles.Y + orbitX;
        }

        var turned = orbitX != oldOrbitX || orbitY != oldOrbitY;
        orbitResetTimer = turned ? OrbitHoldSeconds : MathF.Max(0, orbitResetTimer - Time.Delta);
        (oldOrbitX, oldOrbitY) = (orbitX, orbitY);

        if (orbitReset && orbitResetTimer <= 0 && car.absoluteSpeed >= OrbitResetSpeed)
        {
            orbitX = orbitY = 0;
        }
    }
}
