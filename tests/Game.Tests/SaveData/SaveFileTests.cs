/*
 * Checks the save file itself: its exact text, what happens when it is damaged or cannot be
 * written, and what a killed process leaves. Most tests start from `WrittenByHand`, a complete
 * save with known values, and compare the file or the loaded state with it. `WrittenBack` gives
 * the text expected once the game has added newer levels. The kill test runs a second process on
 * the same data folder and watches the file from outside through `StoredMoney`.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using TUVA.Content;
using TUVA.Core;
using TUVA.Online;
using TUVA.Playtest;
using TUVA.SaveData;
using TUVA.Saving;

namespace TUVA.Game.Tests.SaveData;

public sealed class SaveFileTests
{
    /// <summary>
    /// Holds what a careless round trip would alter: a name that a JSON reader may take for a date,
    /// scores with a trailing .0, and an unknown key amid the known ones. The damage cases replace
    /// pieces of this text, so a piece that is reworded here must be reworded there too, or the
    /// case damages nothing.
    /// </summary>
    private const string WrittenByHand = """
        {
          "GarageData": {
            "TUVA.Core.GaragePurchasingDataManager": []
          },
          "PlayerData": {
            "TUVA.Core.PlayerDataManager": {
              "playerName": "2026-01-02T03:04:05",
              "playerMoney": 4321,
              "selectedVehicle": 1,
              "selectedScene": 2,
              "selectedGameType": 1,
              "racePoints": 17,
              "untilCrashScore": 123.9,
              "timeAttackScore": 0.0,
              "speedBombScore": 88.0,
              "vehiclesList": [
                "hatch",
                "saloon"
              ],
              "firstGameplay": false
            }
          },
          "lastSceneBuildIndex": -1,
          "Stranger": {},
          "LevelData": {
            "TUVA.Core.LevelDataManager": {
              "LevelUnlockData": {
                "parkland": true,
                "coast": true,
                "canyon": false,
                "harbour": false,
                "mountain": false,
                "city": false
              },
              "GainedXPData": {
                "parkland": 45,
                "coast": 0,
                "canyon": 0,
                "harbour": 0,
                "mountain": 0,
                "city": 0
              }
            }
          }
        }
        """;

    [Fact]
    public void A_save_written_by_hand_loads_and_is_written_back_in_the_same_form_and_order()
    {
        using var world = SaveWorld.Start(WrittenByHand);
        Assert.Equal((4321, true), (MZ_API.GetMoney(), MZ_API.IsOwnedVehicle(1)));
        Assert.Equal(45, LevelDataManager.Instance!.GetLevelXP("parkland"));

        MZ_API.AddMoney(1);

        // The comparison is of text, so key order, indentation and number forms count as well as
        // values.
        Assert.Equal(WrittenBack(WrittenByHand).Replace("4321", "4322"), File.ReadAllText(world.SaveFile()));
        // `ReadAllText` drops a byte order mark unseen; only the raw first byte shows that none
        // was written.
        Assert.Equal((byte)'{', File.ReadAllBytes(world.SaveFile())[0]);
    }

    /// <summary>
    /// The first pair replaces the whole text, giving an empty file and then a root that is no
    /// object. The next two break the syntax, and the rest stay valid JSON with a wrong type or,
    /// for the twenty-digit money, a number too large for an integer.
    /// </summary>
    [Theory]
    [InlineData(WrittenByHand, "")]
    [InlineData(WrittenByHand, "[]")]
    [InlineData("\"Stranger\": {},", "\"Stranger\": {")]
    [InlineData("\"Stranger\": {},", "\"Stranger\": {} } {")]
    [InlineData("4321", "\"plenty\"")]
    [InlineData("4321", "99999999999999999999")]
    [InlineData("\"coast\": true", "\"coast\": \"maybe\"")]
    [InlineData("\"parkland\": 45", "\"parkland\": [45]")]
    [InlineData("[]", "7")]
    [InlineData("\"LevelData\": {", "\"LevelData\": 3, \"Rest\": {")]
    public void A_damaged_save_is_set_aside_with_nothing_restored_and_the_game_saves_again(string sound, string damage)
    {
        var damaged = WrittenByHand.Replace(sound, damage);
        using var world = SaveWorld.Start(damaged);
        world.ExpectError("The save file is damaged");

        Assert.Equal(damaged, File.ReadAllText($"{world.SaveFile()}.damaged"));
        // Money and name are those of a new game even where the damage lies in another section:
        // one bad value discards the whole save, not just its own part.
        Assert.Equal(("PlayerName", 10000), (MZ_API.GetPlayerName(), MZ_API.GetMoney()));
        Assert.True(Storage.TryTakeNotice(out var notice) && notice.StartsWith("Your save was damaged"));
        // Taking the notice removes it, so the player is told once.
        Assert.False(Storage.TryTakeNotice(out _));
        Assert.True(Cloud_LoadSaveProcessor.IsCloudCopyHeld);
        Assert.False(LevelDataManager.Instance!.IsLevelOpen("coast"));

        // The damaged file must not block later saves: this one has to be written and found by the
        // next start.
        MZ_API.SetPlayerName("Again");
        world.StartAgain();
        Assert.Equal("Again", MZ_API.GetPlayerName());
    }

    [Fact]
    public void A_save_that_cannot_be_written_survives_reloads_is_told_and_is_written_once_the_disk_allows()
    {
        using var world = SaveWorld.Start(WrittenByHand);
        world.ExpectError("could not be written");
        // A directory with the name of the temporary file makes that file impossible to create, so
        // every write fails. The name must match the one the game's writer uses, process id
        // included.
        var blocker = Directory.CreateDirectory($"{world.SaveFile()}.{Environment.ProcessId}.tmp");
        var announced = false;
        SavingWrapper.Instance!.saveAction += () => announced = true;

        MZ_API.AddMoney(5000);
        MZ_API.SetScene(3);
        world.RunFrames();

        Assert.False(announced);
        // 4321 + 5000 = 9321 is in memory only. A reload that took the old file here would lose
        // it.
        Assert.Equal((9321, 3), (MZ_API.GetMoney(), MZ_API.GetScene()));
        Assert.Equal(WrittenByHand, File.ReadAllText(world.SaveFile()));
        Assert.StartsWith("Your progress could not be saved", Storage.Problem);

        blocker.Delete();
        // Nothing is changed after the blocker goes, so the write must come from the game trying
        // again by itself while it runs.
        world.Run(2.5f);

        Assert.Null(Storage.Problem);
        Assert.Equal(9321, StoredMoney(world.SaveFile()));
        Assert.True(Storage.TryTakeNotice(out var notice));
        Assert.Equal("Your progress is saved again.", notice);
    }

    /// <summary>The file as the game writes it back: the levels added to the catalogue since then follow the others.</summary>
    private static string WrittenBack(string file)
    {
        // The text after which the next key is inserted. It moves on to each key added, because
        // inserting two keys after city would put the second before the first.
        var (open, gained) = ("\"city\": false", "\"city\": 0");
        var written = ContentFiles.Read<LevelsSO>("Progress/levels.json").levels.Select(level => level.levelKeyStr);
        foreach (var key in written.SkipWhile(key => key != "city").Skip(1))
        {
            file = file.Replace(open, $"{open},\n        \"{key}\": false").Replace(gained, $"{gained},\n        \"{key}\": 0");
            (open, gained) = ($"\"{key}\": false", $"\"{key}\": 0");
        }

        return file;
    }

    [Fact]
    public void Calls_that_change_nothing_write_nothing()
    {
        // Starts from the text with all catalogue levels, so that loading leaves nothing to add.
        using var world = SaveWorld.Start(WrittenBack(WrittenByHand));
        var files = Directory.GetFiles(world.DataFolder);
        // An ancient time makes any later write visible, however soon it follows.
        Array.ForEach(files, file => File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch));

        MZ_API.SetScene(MZ_API.GetScene());
        MZ_API.SetVehicle(1);

        Assert.All(files, file => Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(file)));
    }

    [Fact]
    public void A_stored_save_name_cannot_lead_out_of_the_data_folder()
    {
        using var world = SaveWorld.Start();
        // A sibling of the data folder: for a folder `a` it is `a-victim.json`, which the stored
        // name `../a-victim` would reach from inside.
        var victim = $"{world.DataFolder}-victim.json";
        File.WriteAllText(victim, "{}");
        Prefs.SetString("currentSaveName", $"../{Path.GetFileNameWithoutExtension(victim)}");

        SavingWrapper.Instance!.Delete();

        Assert.True(File.Exists(victim));
        File.Delete(victim);
    }

    [Fact]
    public async Task A_game_killed_while_it_saves_leaves_a_whole_save_every_time()
    {
        using var world = SaveWorld.Start(WrittenByHand);
        var random = new Random(1);
        for (var kill = 0; kill < 8; kill++)
        {
            var before = MZ_API.GetMoney();
            using var game = StartSavingGame(world.DataFolder);
            // Not awaited yet: the pipe can fill, and the write would then end only when the game
            // had read enough, leaving little to interrupt.
            var feeding = game.StandardInput.WriteAsync(string.Concat(Enumerable.Repeat("earn 1\n", 8000)));
            // Waits for the first new save, so that the kill falls among writes and not in the
            // start-up. The check inside ends the wait if the game dies early.
            while (StoredMoney(world.SaveFile()) == before)
            {
                Assert.False(game.HasExited);
                await Task.Delay(5);
            }

            // 0 to 39 ms, from a fixed seed, moves the kill to different points of the saving.
            await Task.Delay(random.Next(40));
            game.Kill();
            await game.WaitForExitAsync();
            // The kill breaks the pipe under the unfinished write; that failure is expected and
            // must not fail the test.
            await feeding.ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

            world.StartAgain();
            // How much was earned depends on timing, so only a gain is required; the fields that
            // earning leaves alone must be exact.
            Assert.True(MZ_API.GetMoney() > before);
            Assert.Equal((17, 45), (MZ_API.GetRacePoints(), LevelDataManager.Instance!.GetLevelXP("parkland")));
        }
    }

    /// <summary>Read while the game writes, this throws if it ever meets half a file.</summary>
    private static int StoredMoney(string file) => (int)JObject.Parse(File.ReadAllText(file)).SelectToken("$..playerMoney")!;

    private static Process StartSavingGame(string dataFolder)
    {
        string[] arguments = [typeof(TestGame).Assembly.Location, "--data-dir", dataFolder, "--scene", "ProvingGround", "-"];
        // Without the redirection, `StandardInput` could not be used to feed the commands.
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true })!;
    }
}
