/*
 * Follows a player who picks a level or an endless run and checks the purchase and the choices
 * stored for the race. The level tests set the price or the money, click the level's card and call
 * the purchase handler directly where a click alone would not do. They then compare balance,
 * unlock state and selection. The endless test walks through the choices and reads the stored
 * keys.
 */
using TUVA.Core;
using TUVA.Data;
using TUVA.Playtest;
using TUVA.SaveData;
using TUVA.Sound;
using TUVA.UI.Level;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Menus;

public sealed class SelectionTests
{
    private static LevelDataSO SecondLevel => LevelDataManager.Instance!.levels.levels[1];

    [Fact]
    public void A_level_is_bought_once_with_its_exact_price_and_can_then_be_raced()
    {
        using var game = TestMenu.Open();
        var level = SecondLevel;
        TestMenu.SetMoney(level.price);
        // Set to the opposite of what is expected, so the check after START proves that the flag
        // was cleared.
        MZ_API.SetMultiplayer(true);
        game.Click("RACE");
        game.Click(level.UI_Name);

        game.Click("BUY LEVEL");
        // Repeats the purchase after the click, as a double click would. The balance of 0 at the
        // end shows that the price was taken once.
        Scenes.FindFirst<BuyLevelPanel>()!.OnBuyButtonClicked();
        game.Tap(Key.Escape);
        Assert.True(game.Shows("LEVEL UNLOCKED"));
        Assert.True(SoundManager.Instance!.buySound!.IsPlaying);

        game.Run(1.5f);
        Assert.True(game.Shows($"$ {LevelDataManager.Instance!.levels.levels[0].GetRewardMoney(1) / 2}"));
        game.Click(level.UI_Name);
        // The bought card in the middle is enlarged to 1.2 while its neighbours stay at 1;
        // rounding absorbs small remainders of the scaling.
        Assert.Equal([1, 1.2f, 1], Scenes.FindAll<LevelPanel>()[..3].Select(card => MathF.Round(card.mainPanel.LocalScale.X, 3)));
        game.Click("START");
        Assert.Equal(level.sceneIndex, MZ_API.GetScene());
        Assert.Equal(level.levelKeyStr, LevelDataManager.Instance!.currentSelectedLevelKey);
        Assert.False(MZ_API.IsMultiplayer());

        // Ownership and balance must come from the save, so they are checked after a restart.
        game.Restart();
        Assert.Equal((0, true), (MZ_API.GetMoney(), LevelDataManager.Instance!.IsLevelOpen(level.levelKeyStr)));
    }

    /// <summary>
    /// In the first row the money is one short. In the second 5000 would cover a price of 0, yet
    /// such a level must be refused as well.
    /// </summary>
    [Theory]
    [InlineData(25000, 24999, "25,000$")]
    [InlineData(0, 5000, " 0$")]
    public void A_level_that_is_too_dear_or_has_no_price_is_not_sold(int price, int money, string shownPrice)
    {
        using var game = TestMenu.Open();
        SecondLevel.price = price;
        TestMenu.SetMoney(money);
        game.Click("RACE");
        game.Click(SecondLevel.UI_Name);

        Scenes.FindFirst<BuyLevelPanel>()!.OnBuyButtonClicked();

        Assert.True(game.Shows($"{shownPrice}. But you don't have enough money."));
        Assert.Equal((money, false), (MZ_API.GetMoney(), LevelDataManager.Instance!.IsLevelOpen(SecondLevel.levelKeyStr)));
        // A refused purchase must not leave the level selected, or it could be started unpaid.
        Assert.NotSame(SecondLevel, Scenes.FindFirst<SceneSelectionPanel_Offline>()!.lastSelectedLevel!.levelData);
    }

    [Theory]
    [InlineData("TIME ATTACK", "TWO WAY", "Rainy Forest", 1, 1, 1, 8)]
    [InlineData("SPEED BOMB", "ONE WAY", "Snow", 2, 0, 0, 9)]
    public void An_endless_run_stores_its_three_choices(
        string mode, string way, string map, int variant, int traffic, int rain, int scene)
    {
        using var game = TestMenu.Open();
        // Stores the opposite of the expected weather, 0 where rain is 1, so a choice that wrote
        // nothing would be noticed.
        Prefs.SetInt("IsWeatherRainy", 1 - rain);

        foreach (var choice in (string[])["ENDLESS", "FREE RIDE", mode, way, map])
        {
            game.Click(choice);
        }

        string[] keys = ["SelectedModeIndex", "trafficModeIndex", "IsWeatherRainy"];
        // The fallback of -1 matches none of the expected values, so a key that was not stored
        // fails the test.
        Assert.Equal([variant, traffic, rain], keys.Select(key => Prefs.GetInt(key, -1)));
        Assert.Equal((scene, 3), (MZ_API.GetScene(), KOVA_Settings.Instance.behaviorSelectedIndex));
        Assert.Equal(PlayerDataManager.GameMode.EndlessRoad, PlayerDataManager.Instance!.currentGameMode);
    }
}
