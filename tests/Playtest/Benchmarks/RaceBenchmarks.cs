using TUVA.Desktop;
using TUVA.Playtest.Autopilots;
using TUVA.Race;
using TUVA.UI;

namespace TUVA.Playtest.Benchmarks;

/// <summary>Eight cars on the heaviest circuit, at 1280x720.</summary>
public static class RaceBenchmarks
{
    private const string HeaviestCircuit = "Scene_5";

    /// <summary>The frame rate is sampled in bursts all round a lap, which is played without drawing in between.</summary>
    private const int Bursts = 16;
    private const int FramesInBurst = 30;
    private const float SecondsBetweenBursts = 4;

    [Benchmark("race-fps-medium")]
    public static double[] Medium() => [FrameRate(QualityLevel.Medium, effects: false)];

    [Benchmark("race-fps-high")]
    public static double[] High() => [FrameRate(QualityLevel.High, effects: true)];

    /// <summary>Simulated seconds a second, without a window.</summary>
    [Benchmark("sim-speed")]
    public static double[] Simulation()
    {
        const float Seconds = 60;
        using var game = new TestGame(HeaviestCircuit);
        GetUnderWay(game);
        game.Run(10);
        return [Seconds * 1000 / Bench.Milliseconds(() => game.Run(Seconds))];
    }

    /// <summary>From the menu, the first time: building the scene, and the frame in which the cars appear.</summary>
    [Benchmark("load-ms")]
    public static double[] Loading()
    {
        using var game = new TestGame();
        game.Run(1);
        return
        [
            Bench.Milliseconds(() =>
            {
                game.LoadScene(HeaviestCircuit);
                game.RunUntil(() => MZ_GameplayManager.Instance!.currentPlayerCar is not null);
            }),
        ];
    }

    private static double FrameRate(QualityLevel quality, bool effects)
    {
        using var game = new TestGame(new LaunchOptions(), window: true);
        StoredOptions.GraphicsQuality = quality;
        StoredOptions.Shadows = StoredOptions.PostProcessing = effects;
        game.LoadScene(HeaviestCircuit);
        GetUnderWay(game);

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

    private static void GetUnderWay(TestGame game)
    {
        game.AutopilotMode = AutopilotMode.On;
        game.RunUntil(() => MZ_GameplayManager.Instance!.raceStarted);
    }
}
