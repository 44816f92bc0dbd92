using Newtonsoft.Json.Linq;
using TUVA.SaveData;
using TUVA.Saving;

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

    /// <summary>
    /// The writes of a race finish, in the frame that pays it, with a save file of a megabyte: points, experience, the next
    /// level, the four times and the prize, reloaded, captured and written to the disk together.
    /// </summary>
    [Benchmark("save-ms")]
    public static double[] RaceFinishSave()
    {
        using var game = new TestGame();
        game.Click("CONTINUE");

        // What makes it large is kept as it is: an entry of a later version, say, which no manager of this one reads.
        var saving = SavingWrapper.Instance!.Get<JsonSavingSystem>()!;
        var state = saving.LoadJsonFromFile("saveFile");
        state["Later"] = new JArray(Enumerable.Range(0, 1 << 20 >> 5).Select(number => $"A later kind of entry {number:00000}"));
        saving.SaveFileAsJSon("saveFile", state);
        MZ_API.Load();
        if (new FileInfo(Path.Combine(game.DataFolder, "saveFile.json")).Length is < 1 << 20 or > 5 << 18)
        {
            throw new PlayFailure("The save file is not of a megabyte.");
        }

        var progress = MZ_API.GetLevelDataManager()!;
        var level = progress.levels.GetLevels()[0].levelKeyStr;
        var median = Bench.Median(Enumerable.Range(0, Calls / 4).Select(lap => Bench.Milliseconds(() =>
        {
            using var frame = Storage.Step();
            MZ_API.AddRacePoints(4);
            progress.ChangeXP_InLevel(level, 4);
            MZ_API.Save();
            progress.UnlockLevel(level);
            MZ_API.SetBestCurrentTimeTotal(90 - lap, "Ring");
            MZ_API.SetBestCurrentLapTime(30 - lap / 10f, "Ring");
            MZ_API.SetBestTimeTotal(90 - lap, "Ring");
            MZ_API.SetBestLapTime(30 - lap / 10f, "Ring");
            MZ_API.AddMoney(1000);
        })));

        return Storage.Problem == null ? [median] : throw new PlayFailure(Storage.Problem);
    }
}
