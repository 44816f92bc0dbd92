using System.Diagnostics;
using TUVA.Core;
using TUVA.Desktop;
using TUVA.Playtest.Autopilots;
using TUVA.Race;
using TUVA.UI;

namespace TUVA.Playtest.Benchmarks;

/// <summary>
/// Every frame of the first lap of the heaviest circuit, drawn at 1280x720, from the green light to the line: a hitch
/// anywhere in it shows in the longest. The player starts in the middle of the field, so that rivals are on the screen
/// through the lap as they are for a player in the pack, and the frames that they cost are among those timed.
/// </summary>
public static class LapBenchmark
{
    /// <summary>Seconds; far longer than the autopilot's lap.</summary>
    private const float LongestLap = 240;

    [Benchmark("race-lap-median-ms", "race-lap-p99-ms", "race-lap-longest-ms")]
    public static double[] Lap()
    {
        using var game = new TestGame(new LaunchOptions(), window: true);
        StoredOptions.GraphicsQuality = QualityLevel.Medium;
        StoredOptions.Shadows = StoredOptions.PostProcessing = false;
        game.LoadScene(RaceBenchmarks.HeaviestCircuit);
        StartInMiddleOfField();
        game.DrawsEveryFrame = true;
        game.AutopilotMode = AutopilotMode.On;
        var race = MZ_GameplayManager.Instance!;
        game.RunUntil(() => race.raceStarted, what: "The green light");

        var milliseconds = new List<double>((int)(LongestLap / TestGame.FrameTime));
        while (race.currentPlayerCar!.RacePositioner.lap == 0)
        {
            if (milliseconds.Count * TestGame.FrameTime > LongestLap)
            {
                throw new PlayFailure($"The first lap took longer than {LongestLap} s.");
            }

            var start = Stopwatch.GetTimestamp();
            game.RunFrames();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return [Bench.Median(milliseconds), Bench.Percentile(milliseconds, 0.99), milliseconds.Max()];
    }

    /// <summary>
    /// The offline player takes the first seat, which is the last on the grid. Before the cars are placed, it is swapped
    /// with the seat in the middle of those that will be taken.
    /// </summary>
    private static void StartInMiddleOfField()
    {
        var progress = LevelDataManager.Instance!;
        var rivals = progress.levels.GetLevelWithKey(progress.currentSelectedLevelKey)!.GetBotCars().Length;
        var seats = MZ_GameplayManager.Instance!.spawnPoints;
        var middle = Math.Min(seats.Length, rivals) / 2;
        (seats[0], seats[middle]) = (seats[middle], seats[0]);
    }
}
