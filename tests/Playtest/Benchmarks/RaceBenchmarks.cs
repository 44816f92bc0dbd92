using System.Diagnostics;
using TUVA.Playtest.Autopilots;
using TUVA.Race;

namespace TUVA.Playtest.Benchmarks;

/// <summary>Eight cars on the heaviest circuit, at 1280x720.</summary>
public static class RaceBenchmarks
{
    internal const string HeaviestCircuit = "Scene_5";

    /// <summary>The peak is the whole process's: the menu, then the race, and the graphics driver.</summary>
    [Benchmark("race-fps-medium", "race-p99-ms", "alloc-bytes-per-frame", "peak-mib")]
    public static double[] Medium()
    {
        const double BytesPerMebibyte = 1 << 20;
        var frames = FrameRate.Measure(HeaviestCircuit, GetUnderWay, QualityLevel.Medium, effects: false);
        using var process = Process.GetCurrentProcess();
        var peak = process.PeakWorkingSet64 / BytesPerMebibyte;
        return [frames.FramesPerSecond, Bench.Percentile(frames.Milliseconds, 0.99), frames.BytesPerFrame, peak];
    }

    [Benchmark("race-fps-high")]
    public static double[] High() =>
        [FrameRate.Measure(HeaviestCircuit, GetUnderWay, QualityLevel.High, effects: true).FramesPerSecond];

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

    private static void GetUnderWay(TestGame game)
    {
        game.AutopilotMode = AutopilotMode.On;
        game.RunUntil(() => MZ_GameplayManager.Instance!.raceStarted);
    }
}
