using TUVA.Desktop;
using TUVA.UI;

namespace TUVA.Playtest.Benchmarks;

internal static class FrameRate
{
    /// <summary>The frame rate is sampled in bursts all along a drive, which is played without drawing in between.</summary>
    private const int Bursts = 16;
    private const int FramesInBurst = 30;
    private const float SecondsBetweenBursts = 4;

    /// <summary>Frames a second in a window of 1280x720. The effects are shadows and post-processing.</summary>
    public static double Measure(string scene, Action<TestGame> getUnderWay, QualityLevel quality, bool effects)
    {
        using var game = new TestGame(new LaunchOptions(), window: true);
        StoredOptions.GraphicsQuality = quality;
        StoredOptions.Shadows = StoredOptions.PostProcessing = effects;
        game.LoadScene(scene);
        getUnderWay(game);

        double milliseconds = 0;
        for (var burst = 0; burst < Bursts; burst++)
        {
            game.DrawsEveryFrame = true;
            game.RunFrames(2);
            milliseconds += Bench.Milliseconds(() => game.RunFrames(FramesInBurst));
            game.DrawsEveryFrame = false;
            game.Run(SecondsBetweenBursts);
        }

        return Bursts * FramesInBurst * 1000 / milliseconds;
    }
}
