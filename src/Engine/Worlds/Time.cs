namespace TUVA.Engine;

/// <summary>The current world's time, in seconds.</summary>
public static class Time
{
    /// <summary>The scaled length of this frame, 0 in a pause; inside a physics step, the step's length.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Scaled time since the world began; inside a physics step, the step's own time.</summary>
    public static float Now => (float)Clock.Now;

    public static float UnscaledNow => (float)Clock.UnscaledNow;

    /// <summary>How fast the game runs: 1 is normal, 0 a pause. It takes effect with the next frame.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0, value);
    }

    /// <summary>The length of a physics step.</summary>
    public static float Step
    {
        get => Clock.Step;
        set => Clock.Step = MathF.Max(0.001f, value);
    }

    /// <summary>How far this frame lies from the last physics step towards the next, 0..1.</summary>
    public static float StepFraction => Clock.StepFraction;

    public static int FrameCount => Clock.FrameCount;

    private static Clock Clock => World.Current.Clock;
}
