using System.Diagnostics;
using TUVA.Desktop;

namespace TUVA.Playtest.Benchmarks;

/// <summary>The frame pacer alone, holding sixty frames a second for ten seconds, as the game's window loop calls it.</summary>
public static class PacerBenchmark
{
    private const int FramesPerSecond = 60;
    private const int Frames = 600;

    /// <summary>
    /// The jitter is how far the time between two frames strays from a sixtieth of a second. Awake is the processor time
    /// that the process spent a frame, all of it in waiting, since nothing else runs in it meanwhile.
    /// </summary>
    [Benchmark("pacer-jitter-median-us", "pacer-jitter-p99-us", "pacer-awake-us")]
    public static double[] Pace()
    {
        const double MicrosecondsPerSecond = 1e6, Interval = MicrosecondsPerSecond / FramesPerSecond;
        var pacer = new FramePacer();
        pacer.WaitForNextFrame(FramesPerSecond);
        var jitter = new List<double>(Frames);
        using var process = Process.GetCurrentProcess();
        var awake = process.TotalProcessorTime;
        for (var frame = 0; frame < Frames; frame++)
        {
            jitter.Add(Math.Abs((pacer.WaitForNextFrame(FramesPerSecond) * MicrosecondsPerSecond) - Interval));
        }

        process.Refresh();
        return
        [
            Bench.Median(jitter),
            Bench.Percentile(jitter, 0.99),
            (process.TotalProcessorTime - awake).TotalMicroseconds / Frames,
        ];
    }
}
