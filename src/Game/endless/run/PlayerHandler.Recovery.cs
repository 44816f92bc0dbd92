using TUVA.Endless;
using TUVA.Vehicle;

namespace TUVA.Gameplay;

// Puts the car back when it reverses, leaves the road or faces the wrong way.
public sealed partial class PlayerHandler
{
    // In km/h.
    private const float ReversingSpeed = -1;
    private const float RunawaySpeed = -60;
    private const float RestartSpeed = 60;
    private const float AskewSpeedMargin = 2;

    // Degrees from the road's direction, and the seconds for which each is put up with.
    private const float AskewAngle = 50;
    private const float AskewSeconds = 1.5f;
    private const float BackwardsAngle = 100;
    private const float BackwardsSeconds = 1;

    // In metres.
    private const float DeepestFall = 5;
    private const float RestartClearance = 0.1f;
    private const float ThrowHeight = 2;
    private const float ThrowDistance = 10;

    /// <summary>In m/s.</summary>
    private const float ThrowSpeed = 20;

    /// <summary>In km/h. About this slow, a car that stands across the road counts as stuck.</summary>
    public float minimumSpeed = 20;

    /// <summary>Seconds of reversing after which the car is thrown forward.</summary>
    public float maxMinSpeedTime = 3;
    public float timeSinceSpeedIsMin;

    /// <summary>Metres from the middle of the road.</summary>
    public float limit_X = 9;

    /// <summary>The greatest height, in metres.</summary>
    public float limit_Y = 7.5f;
    public float firstPosition_Y;

    /// <summary>Adds up over the whole run, and is cleared only by the reset that it causes.</summary>
    public float timeSinceRotationBroken;

    public void ResetPlayerPosition()
    {
        Owner.SetPose(new Vector3(0, firstPosition_Y + RestartClearance, Owner.Position.Z), Quaternion.Identity);
        TrafficPooling.Instance?.ReloadTraffic();
        SetCurrentSpeed(RestartSpeed);
    }

    /// <param name="currentSpeed">In km/h.</param>
    public void SetCurrentSpeed(float currentSpeed)
    {
        carController.speed = currentSpeed;
        rigid.Velocity = Owner.Forward * currentSpeed / Units.KmhPerMetrePerSecond;
    }

    private void CheckReversing()
    {
        if (roadPooling == null || rigid.IsKinematic)
        {
            return;
        }

        timeSinceSpeedIsMin = speed < ReversingSpeed ? timeSinceSpeedIsMin + Time.Delta : 0;
        if (timeSinceSpeedIsMin > maxMinSpeedTime)
        {
            Owner.SetPose(new Vector3(0, ThrowHeight, Owner.Position.Z + ThrowDistance), Quaternion.Identity);
            rigid.AngularVelocity = Vector3.Zero;
            rigid.Velocity = Vectors.Forward * ThrowSpeed;
        }
    }

    private void CheckRoad()
    {
        var position = Owner.Position;
        var runsAway = speed < RunawaySpeed && carController.IsGrounded;
        var isOffRoad = MathF.Abs(position.X) > limit_X || position.Y < firstPosition_Y - DeepestFall || position.Y > limit_Y;
        if (runsAway || isOffRoad || HasFacedTheWrongWayTooLong())
        {
            ResetPlayerPosition();
        }
    }

    private bool HasFacedTheWrongWayTooLong()
    {
        var offCourse = MathF.Abs(Maths.DeltaAngle(0, Owner.EulerAngles.Y));
        return (offCourse > AskewAngle && speed < minimumSpeed + AskewSpeedMargin && RunsOut(AskewSeconds))
            || (offCourse > BackwardsAngle && RunsOut(BackwardsSeconds));

        bool RunsOut(float limit)
        {
            timeSinceRotationBroken += Time.Delta;
            var isOver = timeSinceRotationBroken > limit;
            timeSinceRotationBroken = isOver ? 0 : timeSinceRotationBroken;
            return isOver;
        }
    }
}
