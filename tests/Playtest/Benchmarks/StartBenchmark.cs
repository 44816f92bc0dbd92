using System.Diagnostics;
using TUVA.Desktop;

namespace TUVA.Playtest.Benchmarks;

public static class StartBenchmark
{
    private const int Runs = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// From the start of the real executable until its menu is on the screen. The first run only warms the caches.
    /// </summary>
    [Benchmark("start-ms")]
    public static double[] Start() => TimeStarts([]);

    /// <summary>The same, with a server that never answers: an address set aside for examples, which reaches nobody.</summary>
    [Benchmark("start-offline-ms")]
    public static double[] StartOffline() => TimeStarts(["--server", "192.0.2.1"]);

    private static double[] TimeStarts(string[] options)
    {
        TimeOneStart(options);
        return [Bench.Median(Enumerable.Range(0, Runs).Select(_ => TimeOneStart(options)))];
    }

    private static double TimeOneStart(string[] options)
    {
        var data = Directory.CreateTempSubdirectory("tuva-start-");
        var clock = Stopwatch.StartNew();
        var launch = Bench.Launch(typeof(GameWindow).Assembly, ["--data-dir", data.FullName, .. options]);
        launch.RedirectStandardError = true;
        using var game = Process.Start(launch)!;
        try
        {
            while (!HasDrawn(Path.Combine(data.FullName, "game.log")))
            {
                if (game.WaitForExit(5) || clock.Elapsed > Patience)
                {
                    throw new PlayFailure("The game did not draw its menu.");
                }
            }

            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static bool HasDrawn(string log)
    {
        if (!File.Exists(log))
        {
            return false;
        }

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(GameWindow.FirstPictureMessage, StringComparison.Ordinal);
    }
}
