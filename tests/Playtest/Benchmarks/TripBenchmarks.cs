using System.Diagnostics;
using TUVA.Desktop;
using TUVA.Playtest.Autopilots;

namespace TUVA.Playtest.Benchmarks;

/// <summary>What fifty trips between the menu, a race and an endless run leave behind, in a window.</summary>
public static class TripBenchmarks
{
    private const int Trips = 50;

    /// <summary>The first trips fill the caches that stay for good: shaders, fonts, pooled buffers.</summary>
    private const int TripsOfWarmUp = 2;

    private static readonly string[] Trip = ["Scene_0", "RainyForest", "MZ_MainMenu"];

    /// <summary>
    /// Each figure is what the trips after the warm-up added, in total. The process's own memory is also given for the
    /// second half alone: a leak grows it as much as in the first, where the allocators' pools level off. Of the
    /// process's memory, the collector holds the committed share, live objects or not.
    /// </summary>
    [Benchmark("trips-managed-mib", "trips-committed-mib", "trips-private-mib", "trips-private-mib-late", "trips-textures",
        "trips-meshes", "trips-objects")]
    public static double[] Leftovers()
    {
        const int TripsToHalfway = (Trips + TripsOfWarmUp) / 2;
        using var game = new TestGame(new LaunchOptions(), window: true) { AutopilotMode = AutopilotMode.On };
        Travel(game, TripsOfWarmUp);
        var first = Measure(game);
        Travel(game, TripsToHalfway - TripsOfWarmUp);
        var half = Measure(game);
        Travel(game, Trips - TripsToHalfway);
        var last = Measure(game);
        return
        [
            last.ManagedMib - first.ManagedMib,
            last.CommittedMib - first.CommittedMib,
            last.PrivateMib - first.PrivateMib,
            last.PrivateMib - half.PrivateMib,
            last.Textures - first.Textures,
            last.Meshes - first.Meshes,
            last.Objects - first.Objects,
        ];
    }

    /// <summary>Each scene is drawn for a while, so that its meshes and textures reach the graphics card.</summary>
    private static void Travel(TestGame game, int trips)
    {
        foreach (var scene in Enumerable.Repeat(Trip, trips).SelectMany(trip => trip))
        {
            game.LoadScene(scene);
            game.DrawsEveryFrame = true;
            game.Run(1);
            game.DrawsEveryFrame = false;
            game.Run(scene == "Scene_0" ? 12 : 4);
        }
    }

    private static Leftover Measure(TestGame game)
    {
        const double BytesPerMebibyte = 1 << 20;
        game.DrawsEveryFrame = true;
        game.RunFrames(2);
        game.DrawsEveryFrame = false;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        var cost = game.Window!.Cost;
        return new Leftover(
            GC.GetTotalMemory(forceFullCollection: true) / BytesPerMebibyte,
            GC.GetGCMemoryInfo().TotalCommittedBytes / BytesPerMebibyte,
            process.PrivateMemorySize64 / BytesPerMebibyte,
            cost.Textures,
            cost.Meshes,
            Scenes.Roots().Sum(root => root.Tree().Count()));
    }

    private sealed record Leftover(
        double ManagedMib, double CommittedMib, double PrivateMib, int Textures, int Meshes, int Objects);
}
