namespace TUVA.Vehicle;

/// <summary>The extra forces of the drift behaviour, which keep a sliding car turning and moving.</summary>
internal static class DriftForces
{
    // Newtons at a rear slip of 1.
    private const float ForwardPush = 3500;
    private const float SidewaysPush = 1000;

    /// <summary>The squared wheelspin from which the forward push is given in full.</summary>
    private const float FullWheelspin = 0.1f;

    /// <summary>One physics step of the forces, along the axes of <paramref name="frame"/>.</summary>
    public static void Apply(KOVA_CarController car, SceneObject frame, KOVA_Axle? rearAxle)
    {
        var slide = SignedSquare((rearAxle?.SidewaysSlip ?? 0) / 2);
        var wheelspin = SignedSquare((rearAxle?.ForwardSlip ?? 0) / 2);
        var pivot = (car.AeroDynamics?.COM ?? frame).Position;

        var forward = frame.Forward * ForwardPush * MathF.Abs(slide) * MathF.Min(MathF.Abs(wheelspin) / FullWheelspin, 1);
        var sideways = frame.Right * SidewaysPush * slide;
        car.Rigid.AddLocalTorque(Vectors.Up * car.steerInput_P * car.direction, ForceKind.Acceleration);
        car.Rigid.AddForceAt((forward + sideways) * car.direction, pivot);
    }

    private static float SignedSquare(float value) => value * MathF.Abs(value);
}
