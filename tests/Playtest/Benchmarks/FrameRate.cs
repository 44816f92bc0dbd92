using System.Diagnostics;
using TUVA.Desktop;
using TUVA.UI;

namespace TUVA.Playtest.Benchmarks;

/// <summary>What the frames of a drive took, in a window of 1280x720.</summary>
/// <param name="Milliseconds">The length of each measured frame.</param>
/// <param name="BytesPerFrame">Allocated by all threads, the hosted server's too.</param>
internal sealed record FrameRate(List<double> Milliseconds, double BytesPerFrame)
{
    /// <summary>The frame rate is sampled in bursts all along a drive, which is played without drawing in between.</summary>
    private const int Bursts = 16;
    private const int FramesInBurst = 30;
    private const float SecondsBetweenBursts = 4;

    /// <summary>A player sees the start, and the renderer compiles its shaders during it.</summary>
    private const float SecondsOfStart = 4;

    public double FramesPerSecond => 1000 / Milliseconds.Average();

    /// <summary>The effects are shadows and post-processing.</summary>
    public static FrameRate Measure(string scene, Action<TestGame> getUnderWay, QualityLevel quality, bool effects)
    {
        using var game = new TestGame(new LaunchOptions(), window: true);
        StoredOptions.GraphicsQuality = quality;
        StoredOptions.Shadows = StoredOptions.PostProcessing = effects;
        game.LoadScene(scene);
        game.DrawsEveryFrame = true;
        game.Run(SecondsOfStart);
        game.DrawsEveryFrame = false;
        getUnderWay(game);

        var milliseconds = new List<double>(Bursts * FramesInBurst);
        long bytes = 0;
        for (var burst = 0; burst < Bursts; burst++)
        {
            bytes += MeasureBurst(game, milliseconds);
            game.Run(SecondsBetweenBursts);
        }

        return new FrameRate(milliseconds, (double)bytes / milliseconds.Count);
    }

    /// <summary>Returns the bytes allocated.</summary>
    private static long MeasureBurst(TestGame game, List<double> milliseconds)
    {
        game.DrawsEveryFrame = true;
        game.RunFrames(2);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var frame = 0; frame < FramesInBurst; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.RunFrames();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        game.DrawsEveryFrame = false;
        return GC.GetTotalAllocatedBytes(precise: true) - before;
    }
}
