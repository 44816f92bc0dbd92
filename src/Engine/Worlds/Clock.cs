namespace TUVA.Engine;

/// <summary>A world's time, kept in doubles so that long games lose no precision.</summary>
internal sealed class Clock
{
    /// <summary>A longer frame counts as this long, so that a hitch does not set off an avalanche of physics steps.</summary>
    private const float LongestFrame = 0.1f;

    private double frameTime;
    private double stepTime;
    private float frameDelta;

    public float Scale { get; set; } = 1;
    public float Step { get; set; } = 0.02f;
    public float UnscaledDelta { get; private set; }
    public double UnscaledNow { get; private set; }
    public int FrameCount { get; private set; }
    public bool InStep { get; private set; }

    public float Delta => InStep ? Step : frameDelta;
    public double Now => InStep ? stepTime : frameTime;
    public float StepFraction => Maths.Clamp01((float)((frameTime - stepTime) / Step));
    public bool IsStepDue => stepTime + Step <= frameTime + 1e-6;

    public void BeginFrame(float seconds)
    {
        FrameCount++;
        UnscaledDelta = Maths.Clamp(seconds, 0, LongestFrame);
        UnscaledNow += UnscaledDelta;
        frameDelta = UnscaledDelta * Scale;
        frameTime += frameDelta;
    }

    public void BeginStep()
    {
        stepTime += Step;
        InStep = true;
    }

    public void EndStep() => InStep = false;
}
