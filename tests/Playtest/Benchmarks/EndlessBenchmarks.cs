/*
 * Samples the frame rate of a free endless ride, through a callback that FrameRate.Measure runs
 * once the scene is loaded.
 */
using TUVA.Core;
using TUVA.Playtest.Autopilots;

namespace TUVA.Playtest.Benchmarks;

public static class EndlessBenchmarks
{
    /// <summary>A free ride through the traffic of the sunny forest.</summary>
    [Benchmark("endless-fps-medium")]
    public static double[] Medium() =>
        [FrameRate.Measure("SunnyForest", GetUnderWay, QualityLevel.Medium, effects: false).FramesPerSecond];

    private static void GetUnderWay(TestGame game)
    {
        // Measure has drawing off here, so these seconds are simulated without being timed.
        const float SecondsToReachTraffic = 20;
        EndlessModeManager.Instance!.gameMode = EndlessModeManager.Mode.FreeRide;
        game.AutopilotMode = AutopilotMode.On;
        game.Run(SecondsToReachTraffic);
    }
}
