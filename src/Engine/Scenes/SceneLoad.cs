namespace TUVA.Engine;

/// <summary>A scene on its way in. It takes the active one's place at the start of a frame.</summary>
[Shared]
public sealed class SceneLoad
{
    private readonly IEnumerator<float> steps;
    private readonly bool overFrames;

    internal SceneLoad(SceneRecipe recipe, bool overFrames)
    {
        this.overFrames = overFrames;
        Scene = new Scene(recipe.Path, recipe.BuildIndex);
        steps = Steps(recipe);
    }

    /// <summary>The share that has been built, 0..1.</summary>
    public float Progress { get; private set; }

    /// <summary>While this is false, a fully built scene waits and the old one plays on.</summary>
    public bool MayStart { get; set; } = true;

    /// <summary>Whether the scene is being played, or has been.</summary>
    public bool IsDone => Scene.IsPlaying;

    internal Scene Scene { get; }

    /// <summary>
    /// Steps for a scene's builder to pass on while a worker does the long part, so that the loading screen keeps moving. Their
    /// number is fixed, which keeps a seeded game repeatable; the work may still be under way after the last.
    /// </summary>
    public static IEnumerable<float> StepsDuring(Task work, float from, float to)
    {
        const int Count = 12;
        const int MillisecondsEach = 35;
        for (var step = 1; step <= Count; step++)
        {
            Task.WaitAny([work], MillisecondsEach);
            yield return Maths.Lerp(from, to, (float)step / Count);
        }
    }

    /// <summary>Builds this frame's share, and tells whether the scene is complete.</summary>
    internal bool Build()
    {
        while (steps.MoveNext())
        {
            Progress = Maths.Clamp(steps.Current, Progress, 1);
            if (overFrames)
            {
                return false;
            }
        }

        Progress = 1;
        return true;
    }

    private static IEnumerator<float> Steps(SceneRecipe recipe)
    {
        // One frame passes first, so that a loading screen is seen before the work begins.
        yield return 0;
        foreach (var progress in recipe.Build())
        {
            yield return progress;
        }
    }
}
