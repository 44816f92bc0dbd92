namespace TUVA.Vehicle;

/// <summary>Makes a car go where it is steered: damps sliding and spinning, and pushes and turns it that way.</summary>
internal static class SteeringHelper
{
    private const float StrengthScale = 0.35f;
    private const float FullLock = 40;

    // Shares of the slide and of the yaw rate taken in each step at a gain of 1: at once, and then again as an impulse.
    private const float SlideCut = 0.25f;
    private const float SlideDamping = 0.1f;
    private const float YawCut = 0.1f;
    private const float YawDamping = 0.105f;

    /// <summary>Radians a second added in each step at full lock and a gain of 1.</summary>
    private const float SteeringYaw = 0.75f;

    // Speeds in km/h over which the push and the turn fade in.
    private const float PushFrom = 10;
    private const float FullPushAt = 60;
    private const float FullTurnAt = 80;

    /// <summary>One physics step of help, along the axes of <paramref name="frame"/>.</summary>
    public static void Apply(KOVA_CarController car, SceneObject frame, float strength)
    {
        var gain = strength * StrengthScale;
        var steering = car.steerAngle / FullLock;
        var velocity = frame.DirectionToLocal(car.Rigid.Velocity);

        HelpSideways(car, frame, velocity, gain, steering);
        HelpYaw(car, gain, steering, travel: velocity.Z < 0 ? -1 : 1);
    }

    private static void HelpSideways(KOVA_CarController car, SceneObject frame, Vector3 velocity, float gain, float steering)
    {
        velocity.X *= 1 - SlideCut * gain;
        car.Rigid.Velocity = frame.DirectionToWorld(velocity);

        var damping = -velocity.X * SlideDamping;
        var push = steering * Maths.InverseLerp(PushFrom, FullPushAt, car.absoluteSpeed);
        car.Rigid.AddForce(frame.Right * gain * (damping + push), ForceKind.VelocityChange);
    }

    private static void HelpYaw(KOVA_CarController car, float gain, float steering, int travel)
    {
        var spin = car.Rigid.AngularVelocity;
        spin.Y *= 1 - YawCut * gain;
        car.Rigid.AngularVelocity = spin;

        var damping = -spin.Y * YawDamping;
        var turn = steering * Maths.Clamp01(car.absoluteSpeed / FullTurnAt) * SteeringYaw;
        car.Rigid.AddLocalTorque(Vectors.Up * gain * (damping + turn) * travel, ForceKind.VelocityChange);
    }
}
