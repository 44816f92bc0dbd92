using TUVA.Content;
using TUVA.Core;
using TUVA.Engine.Tests;
using TUVA.SaveData;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.SaveData;

/// <summary>
/// Players keep their files from one version to the next. Written/1.0.0 holds a save and preferences as that version wrote
/// them after a visit to the garage, an endless run and a race (the two scores that the run did not set were filled in by
/// hand, so that every field of the record differs from a new game's). Every later version loads them to this state.
/// </summary>
public sealed class WrittenFilesTests
{
    private static readonly string Written = Path.Combine(AppContext.BaseDirectory, "SaveData", "Written", "1.0.0");

    [Fact]
    public void The_files_of_the_first_version_load_to_the_state_they_were_written_in()
    {
        // Both files are in place before a world that could write either starts.
        using var world = new TestWorld(GameContent.CreateCatalog());
        File.Copy(Path.Combine(Written, "saveFile.json"), world.SaveFile());
        File.Copy(Path.Combine(Written, "preferences.json"), Path.Combine(world.DataFolder, "preferences.json"));
        world.StartAgain();

        var record = MZ_API.GetPlayerData();
        Assert.Equal(("Player 3831", 23098, 30), (record.playerName, record.playerMoney, record.racePoints));
        Assert.False(record.firstGameplay);
        Assert.Equal((1, 1, 1), (MZ_API.GetVehicle(), MZ_API.GetScene(), MZ_API.GetGameType()));
        Assert.Equal((1056.512f, 212.25f, 87.5f), (record.untilCrashScore, record.timeAttackScore, record.speedBombScore));
        Assert.Equal(["hatch", "saloon"], record.vehiclesList);

        var levels = LevelDataManager.Instance!;
        Assert.Equal((true, true, false, 30), (levels.IsLevelOpen("parkland"), levels.IsLevelOpen("coast"),
            levels.IsLevelOpen("canyon"), levels.GetLevelXP("parkland")));
        string[] bought = ["Racing Red", "Gold Mesh", "Stars", "Ice Glow", "GT Wing", "Light Bar"];
        Assert.All(bought, item => Assert.True(GaragePurchasingDataManager.Instance!.HasItem($"Unlocked_{item}")));

        Assert.Equal((40.41622f, 93.07207f), (MZ_API.GetBestLapTime("Scene_0"), MZ_API.GetBestTimeTotal("Scene_0")));
        var thisRace = (MZ_API.GetBestCurrentLapTime("Scene_0"), MZ_API.GetBestCurrentTimeTotal("Scene_0"));
        Assert.Equal((40.41622f, 93.07207f), thisRace);

        var customizer = Assets.Template("Cars/saloon").GetInChildren<KOVA_Customizer>()!;
        customizer.Load();
        var loadout = customizer.GetLoadout();
        Assert.Equal((2, 1, 6, 1, 1), (loadout.spoiler, loadout.siren, loadout.wheel, loadout.engineLevel, loadout.speedLevel));
        Assert.Equal((3, 3, 0), (loadout.decalIndexFront, loadout.decalIndexLeft, loadout.neonIndex));
        Assert.Equal(-4.8f, loadout.customizationData.cambersFront);
    }
}
