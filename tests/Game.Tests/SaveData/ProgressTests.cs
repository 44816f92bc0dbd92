/*
 * Checks which progress is kept, undone, repaired or wiped. A test starts a world of persistent
 * managers, with or without a save text, changes state through `MZ_API` or a manager, and reads it
 * back through the same calls. `StartAgain` stands between the change and the reading wherever the
 * answer must come from disk and not from memory.
 */
using TUVA.Core;
using TUVA.SaveData;
using TUVA.Vehicle;
using MobileController = TUVA.Vehicle.KOVA_Settings.MobileController;

namespace TUVA.Game.Tests.SaveData;

public sealed class ProgressTests
{
    /// <summary>
    /// Looked up at each use, so that after `StartAgain` the tests speak to the manager of the new
    /// start.
    /// </summary>
    private static LevelDataManager Levels => LevelDataManager.Instance!;

    [Fact]
    public void The_start_money_is_stored_with_the_name_and_unsaved_spending_is_undone_by_a_reload()
    {
        using var world = SaveWorld.Start();
        MZ_API.SetPlayerName("Mika");
        MZ_API.ConsumeMoney(500);
        Assert.Equal(9500, MZ_API.GetMoney());

        // The only call between the readings of 9500 and 10000, so the reload that undoes the
        // spending has to come from it.
        MZ_API.GetScene();

        Assert.Equal((10000, false), (MZ_API.GetMoney(), MZ_API.IsFirstGameplay()));
    }

    [Fact]
    public void The_first_car_is_free_the_second_takes_a_race_or_two_and_the_last_far_more_than_winning_everything()
    {
        using var world = SaveWorld.Start();
        int[] prices = [.. MZ_PlayerCars.Instance.playerCars.Select(car => car.price)];
        var levels = Levels.levels.GetLevels();
        var firstWin = levels[0].GetRewardMoney(1);

        Assert.Equal(levels.Select(level => level == levels[0]), levels.Select(level => level.openAsDefault));
        Assert.Equal(prices.Order(), prices);
        Assert.Equal(0, prices[0]);
        // At least 1 short, so the second car cannot be bought at once, and at most two first wins
        // short. With a win worth 1500, a price of 12000 passes (2000 short) and 13500 fails.
        Assert.InRange(prices[1] - MZ_API.GetMoney(), 1, 2 * firstWin);
        Assert.True(prices[^1] > levels.Sum(level => level.GetRewardMoney(1)));
    }

    [Fact]
    public void Unlocking_a_level_is_saved_moves_the_frontier_and_halves_the_rewards_behind_it()
    {
        using var world = SaveWorld.Start();
        Assert.True(Levels.IsFirstLevelToUnlock("coast"));

        // An unknown key is refused with false. Nothing here calls `Save`, so what the restart
        // finds was stored by the unlocking itself.
        Assert.True(Levels.UnlockLevel("coast") && Levels.UnlockLevel("canyon") && !Levels.UnlockLevel("nowhere"));
        world.StartAgain();

        Assert.Equal(("canyon", true), (Levels.GetLastOpenLevelKey(), Levels.IsFirstLevelToUnlock("harbour")));
        string[] keys = ["parkland", "coast", "canyon", "city"];
        // The frontier is canyon: one level behind it halves the reward, two levels quarter it,
        // and levels at or beyond it pay in full.
        Assert.Equal([0.25f, 0.5f, 1, 1], keys.Select(Levels.levels.CalculateRewardCoefficientInLevel));
    }

    [Fact]
    public void An_old_save_gets_the_levels_it_lacks_and_sound_values_for_what_is_out_of_range()
    {
        // Vehicle 99 does not exist and must become 0; coast is missing from both tables, yet must
        // take experience and be unlocked.
        using var world = SaveWorld.Start("""
            {
              "PlayerData": { "TUVA.Core.PlayerDataManager": { "selectedVehicle": 99 } },
              "LevelData": {
                "TUVA.Core.LevelDataManager": { "LevelUnlockData": { "parkland": true }, "GainedXPData": { "parkland": 5 } }
              }
            }
            """);

        Levels.ChangeXP_InLevel("coast", 3);

        Assert.True(Levels.UnlockLevel("coast"));
        Assert.Equal((5, 3), (Levels.GetLevelXP("parkland"), Levels.GetLevelXP("coast")));
        Assert.Equal((0, 3), (MZ_API.GetVehicle(), MZ_API.GetLapsAmount()));
    }

    [Fact]
    public void After_deleting_everything_the_next_save_is_a_new_game()
    {
        using var world = SaveWorld.Start();
        GaragePurchasingDataManager.Instance!.PurchaseItem("paint");
        MZ_API.AddMoney(5);
        MZ_API.UnlockVehicle(2);
        Levels.UnlockLevel("coast");
        MZ_API.SetBestLapTime(60, "Scene_0");
        PlayerDataManager.Instance!.SetControllerType(MobileController.Joystick);
        // The live binding is held across `Delete`, so the later null proves that it was reset in
        // place, without a restart.
        var throttle = KOVA_InputActions.Instance.inputActions.Maps.SelectMany(map => map.Actions)
            .First(action => action.Name == "Throttle").Bindings[0];
        throttle.Override = Key.U;
        KOVA_Settings.Instance.gyroSensitivity = 1;

        MZ_API.Delete();
        Assert.Equal(MobileController.TouchScreen, PlayerDataManager.Instance.controllerType);
        Assert.Equal((null, KOVA_Settings.DefaultGyroSensitivity), (throttle.Override, KOVA_Settings.Instance.gyroSensitivity));
        // Saving writes whatever the managers still hold, so a value that survived `Delete` in
        // memory would return after the restart.
        MZ_API.Save();
        world.StartAgain();

        Assert.Equal((true, 10000, -1f), (MZ_API.IsFirstGameplay(), MZ_API.GetMoney(), MZ_API.GetBestLapTime("Scene_0")));
        Assert.False(MZ_API.IsOwnedVehicle(2) || Levels.IsLevelOpen("coast"));
        Assert.False(GaragePurchasingDataManager.Instance.HasItem("paint"));
    }

    [Theory]
    [InlineData("Gyro", MobileController.Gyro)]
    [InlineData(3, MobileController.Joystick)]
    [InlineData("Trackball", MobileController.TouchScreen)]
    public void The_stored_touch_scheme_is_applied_at_the_start_in_either_form(object stored, MobileController expected)
    {
        using var world = SaveWorld.Start();
        // The type of the inline value picks the stored form: a number, or a name. A name that is
        // no scheme gives the touch screen.
        if (stored is int number)
        {
            Prefs.SetInt("ControllerType", number);
        }
        else
        {
            Prefs.SetString("ControllerType", (string)stored);
        }

        world.StartAgain();

        Assert.Equal(expected, KOVA_Settings.Instance.mobileController);
    }
}
