using TUVA.SaveData;

namespace TUVA.Playtest.Benchmarks;

public static class SaveBenchmarks
{
    private const int Calls = 200;

    /// <summary>
    /// A menu click that reloads the save and stores a choice that the save already holds, with every car and level owned:
    /// the file is read, checked, restored, captured and compared, and not written.
    /// </summary>
    [Benchmark("reload-ms")]
    public static double[] Reload()
    {
        using var game = new TestGame();
        game.Click("CONTINUE");
        MZ_API.UnlockAllVehicles();
        var progress = MZ_API.GetLevelDataManager()!;
        Array.ForEach(progress.levels.GetLevels(), level => progress.UnlockLevel(level.levelKeyStr));
        var file = new FileInfo(Path.Combine(game.DataFolder, "saveFile.json"));
        var written = file.LastWriteTimeUtc;

        var median = Bench.Median(Enumerable.Range(0, Calls).Select(_ => Bench.Milliseconds(() =>
            MZ_API.SetVehicle(MZ_API.GetVehicle()))));

        file.Refresh();
        return file.LastWriteTimeUtc == written ? [median] : throw new PlayFailure("A call that changed nothing wrote the save.");
    }
}
