namespace TUVA.Vehicle;

// The view from behind the car.
public sealed partial class KOVA_Camera
{
    private const float WidestAtSpeed = 150;

    /// <summary>Per second, how fast the camera turns after the car at a damping of 1.</summary>
    private const float TurnRate = 10;

    // The share of the greatest tilt for each m/s of sideways speed, in each of the two variants.
    private const float TiltPerSlide = 0.04f;
    private const float SprungTiltPerSlide = 0.004f;
    private const float FastestTiltingSlide = 10;

    // The dynamic lag: the weights of the sideways speed and of the change of forward speed, and how it fades.
    private const float SlideLag = 0.04f;
    private const float SurgeLag = 1.75f;
    private const float LagReach = 50;
    private const float NoLagAtSpeed = 200;
    private const float LagSmoothingSeconds = 0.3f;

    // Auto-focus: distance and height for each metre of the car's half-length.
    private const float FocusDistance = 2.9f;
    private const float FocusHeight = 0.65f;
    private const float FocusSeconds = 2;

    public TPSMode tPSMode = TPSMode.TPS2;

    // Whether the camera follows the car's pitch, yaw and roll.
    public bool TPSLockX = true;
    public bool TPSLockY = true;
    public bool TPSLockZ;

    /// <summary>The camera stops turning while the car is in the air.</summary>
    public bool TPSFreeFall = true;

    /// <summary>The camera lags behind the car's acceleration.</summary>
    public bool TPSDynamic;

    /// <summary>Distance and height are fitted to the size of each new car.</summary>
    public bool TPSAutoFocus = true;

    /// <summary>The camera swings round while the car is in reverse.</summary>
    public bool TPSAutoReverse = true;

    public float TPSDistance = 6.5f;
    public float TPSHeight = 1.5f;

    /// <summary>From the car's root to the point that is followed, in the car's frame.</summary>
    public Vector3 TPSOffset = new(0, 0, 0.2f);

    /// <summary>Higher follows the car's turns more tightly.</summary>
    public float TPSRotationDamping = 0.5f;

    /// <summary>Degrees by which the camera looks down.</summary>
    public float TPSPitch = 7.5f;

    /// <summary>Degrees of constant roll, added to the tilt.</summary>
    public float TPSYaw;
    public float TPSTiltMaximum = 15;
    public float TPSTiltMultiplier = 1;

    public float TPSMinimumFOV = 40;
    public float TPSMaximumFOV = 60;

    /// <summary>Metres added to the distance of the first chase variant.</summary>
    public float zoomScroll;

    private Quaternion TPSLastRotation = Quaternion.Identity;
    private Vector3 turnVelocity;
    private Vector3 lastVelocity;
    private Vector3 acceleration;
    private Vector3 acceleration_Smoothed;
    private Vector3 accelerationVelocity;

    [Transient]
    private Routine? focusing;

    public enum TPSMode
    {
        /// <summary>Each angle follows the car's on a spring of its own.</summary>
        TPS1,

        /// <summary>The whole rotation blends towards the car's heading.</summary>
        TPS2,
    }

    /// <summary>Fits distance and height to the followed car.</summary>
    public void AutoFocus()
    {
        if (cameraTarget.playerVehicle.IsAlive())
        {
            AutoFocus(cameraTarget.playerVehicle.Owner);
        }
    }

    /// <summary>Fits distance and height to several things in a row, such as a lorry and its trailer.</summary>
    public void AutoFocus(params SceneObject[] subjects)
    {
        StopRoutine(focusing);
        var extent = subjects.Sum(KOVA_GetBounds.MaxBoundsExtent);
        focusing = StartRoutine(Focus(extent, metresPerSecond: subjects.Length > 1 ? 6 : 4));
    }

    private IEnumerator<Wait> Focus(float extent, float metresPerSecond)
    {
        for (var elapsed = 0f; elapsed < FocusSeconds; elapsed += Time.Delta)
        {
            TPSDistance = Maths.MoveTowards(TPSDistance, extent * FocusDistance, metresPerSecond * Time.Delta);
            TPSHeight = Maths.MoveTowards(TPSHeight, extent * FocusHeight, metresPerSecond * Time.Delta);
            yield return Wait.Frame;
        }

        TPSDistance = extent * FocusDistance;
        TPSHeight = extent * FocusHeight;
    }

    private void MeasureAcceleration(KOVA_CarController car)
    {
        const float LargestChange = 0.1f;
        var velocity = car.LocalVelocity;
        var surge = (velocity - lastVelocity).ClampLength(LargestChange).Z;
        lastVelocity = velocity;

        var fade = 1 - Maths.Clamp01(car.absoluteSpeed / NoLagAtSpeed);
        acceleration = new Vector3(velocity.X * SlideLag, 0, surge * SurgeLag) * fade;
    }

    private void SmoothAcceleration() => acceleration_Smoothed = TPSDynamic
        ? Vectors.SmoothDamp(acceleration_Smoothed, acceleration, ref accelerationVelocity, LagSmoothingSeconds, Time.Delta)
        : Vector3.Zero;

    private void Chase(KOVA_CarController car)
    {
        if (useOrbitInTPSCameraMode)
        {
            CheckOrbit(car);
        }

        var airborne = TPSFreeFall && Time.Now >= 1 && !car.IsGrounded;
        var reversing = TPSAutoReverse && car.direction < 0;
        if (tPSMode == TPSMode.TPS2)
        {
            var heading = BlendedRotation(car, backwards: reversing != lookBackNow, airborne);
            var tilt = Math.Clamp(car.LocalVelocity.X, -FastestTiltingSlide, FastestTiltingSlide) * TiltPerSlide;
            PlaceBehind(car, heading, TPSDistance, tilt, lagPitch: 300);
        }
        else
        {
            var heading = SprungRotation(car, backwards: reversing || lookBackNow, airborne);
            var sideways = car.Rigid.Velocity.X;
            var tilt = Math.Clamp(sideways, -1, 1) * MathF.Abs(sideways) * SprungTiltPerSlide;
            PlaceBehind(car, heading, TPSDistance + zoomScroll, tilt, lagPitch: 500);
        }

        targetFieldOfView = Maths.Lerp(TPSMinimumFOV, TPSMaximumFOV, car.absoluteSpeed / WidestAtSpeed);
    }

    private Quaternion BlendedRotation(KOVA_CarController car, bool backwards, bool airborne)
    {
        var last = TPSLastRotation.ToEuler();
        var wanted = Rotations.Look(backwards ? -car.Owner.Forward : car.Owner.Forward).ToEuler();
        var roll = TPSLockZ ? car.Owner.EulerAngles.Z : 0;
        var target = Rotations.Euler(TPSLockX ? wanted.X : last.X, TPSLockY ? wanted.Y : last.Y, roll);
        var rotation = Rotations.Slerp(TPSLastRotation, target, airborne ? 0 : TPSRotationDamping * TurnRate * Time.Delta);
        if (!useOrbitInTPSCameraMode || (orbitX == 0 && orbitY == 0))
        {
            return rotation;
        }

        var angles = rotation.ToEuler();
        return Rotations.Euler(orbitY != 0 ? orbitY_Smoothed : angles.X, orbitX != 0 ? orbitX_Smoothed : angles.Y, 0);
    }

    private Quaternion SprungRotation(KOVA_CarController car, bool backwards, bool airborne)
    {
        const float AirborneSeconds = 11;
        const float FreeOrbitSeconds = 0.025f;
        var seconds = airborne ? AirborneSeconds : lookBackNow ? 0 : 1 - TPSRotationDamping;
        var last = TPSLastRotation.ToEuler();
        var wanted = car.Owner.EulerAngles;

        var pitch = TPSLockX ? Spring(last.X, backwards ? -wanted.X : wanted.X, ref turnVelocity.X, seconds) : 0;
        var yaw = TPSLockY ? Spring(last.Y, backwards ? wanted.Y + 180 : wanted.Y, ref turnVelocity.Y, seconds) : 0;
        var roll = TPSLockZ ? Spring(last.Z, wanted.Z, ref turnVelocity.Z, seconds) : 0;

        if (useOrbitInTPSCameraMode && orbitY != 0)
        {
            pitch = orbitY_Smoothed;
        }

        if (useOrbitInTPSCameraMode && orbitX != 0)
        {
            yaw = TPSLockY ? wanted.Y + orbitX_Smoothed : Spring(last.Y, orbitX_Smoothed, ref turnVelocity.Y, FreeOrbitSeconds);
        }

        return float.IsFinite(pitch + yaw + roll) ? Rotations.Euler(pitch, yaw, roll) : TPSLastRotation;

        static float Spring(float from, float to, ref float velocity, float seconds) =>
            Maths.SmoothDampAngle(from, to, ref velocity, seconds, Time.Delta);
    }

    /// <param name="tilt">A share of the greatest tilt.</param>
    /// <param name="lagPitch">Degrees by which the view pitches for each unit of lag.</param>
    private void PlaceBehind(KOVA_CarController car, Quaternion heading, float distance, float tilt, float lagPitch)
    {
        var lag = 2 * acceleration_Smoothed * Time.Step;
        var followed = car.Owner.Position + car.Owner.Rotation.Rotate(TPSOffset - lag * LagReach);
        var viewpoint = followed - heading.Rotate(Vectors.Forward) * distance + Vectors.Up * TPSHeight;
        var aim = Rotations.Euler(TPSPitch - lag.Z * lagPitch, 0, TPSYaw + tilt * TPSTiltMaximum * TPSTiltMultiplier);

        TPSLastRotation = heading;
        Owner.SetPose(InFrontOfObstacles(car, viewpoint), heading * aim);
    }
}
