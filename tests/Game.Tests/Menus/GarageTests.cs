/*
 * Buys, fits and tunes car parts in the garage by clicking what a player would click. xUnit makes
 * a new instance for each test case, so each starts with a new player on the main panel and closes
 * the game in Dispose. A test sets the money and enters a section through Open, then compares the
 * car, the stored balance and purchases, and the texts on screen, which have to agree.
 */
using TUVA.Core;
using TUVA.Playtest;
using TUVA.SaveData;
using TUVA.UI;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Menus;

public sealed class GarageTests : IDisposable
{
    /// <summary>
    /// The price the tests expect for one upgrade level. The message about 1500 more money repeats
    /// it as text and has to change with it.
    /// </summary>
    private const int LevelPrice = 1500;

    private readonly TestGame game = TestMenu.Open();

    /// <summary>
    /// Looked up at each use, so it gives the car that stands in the garage at that moment, also
    /// after a restart or a switch of cars.
    /// </summary>
    private static KOVA_Customizer Car => KOVA_SceneManager.PlayerCar!.Customizer!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void An_item_is_bought_once_and_fitted_by_the_same_click_only_when_the_money_covers_its_price(int money, bool owned)
    {
        Open("PAINT", money);

        game.Click("Sunset Orange");
        Assert.Equal(owned, KOVA_CustomizationLoadout.IsPaint(Car.PaintManager!.color));
        Assert.Equal(owned, game.Shows("Owned"));
        // The second click finds a balance of 0 if the first one bought the paint. It must then
        // neither charge nor ask for money; with 499 it is refused again, for the missing 1.
        game.Click("Sunset Orange");

        Assert.Equal(owned, GaragePurchasingDataManager.Instance!.HasItem("Unlocked_Sunset Orange"));
        Assert.Equal(owned, KOVA_CustomizationLoadout.IsPaint(Car.PaintManager.color));
        Assert.Equal(owned ? 0 : money, MZ_API.GetMoney());
        Assert.Equal(!owned, game.Shows("1 More Money To Purchase This Item!"));
        Assert.DoesNotContain(InterfaceSystem.Current.VisibleLabels(), label => label.Color == Color.Red);
    }

    [Fact]
    public void Levels_are_paid_for_up_to_five_and_the_plus_button_works_again_after_a_level_down_or_a_reset()
    {
        // The balance starts at 10000. Going down from level 0 changes nothing, five levels cost
        // 7500 and the sixth click is free, which leaves 2500.
        Open("ENGINE", 7 * LevelPrice - LevelPrice / 3);

        Click("Brake Down", "Brake Up", "Brake Up", "Brake Up", "Brake Up", "Brake Up", "Brake Up");
        Assert.Equal((5, 2 * LevelPrice - LevelPrice / 3), (Car.UpgradeManager!.BrakeLevel, MZ_API.GetMoney()));

        // The pair costs 1000 in all, a third less than a level's price, so 2500 becomes 1500.
        Click("Brake Down", "Brake Up");
        Assert.Equal((5, LevelPrice), (Car.UpgradeManager.BrakeLevel, MZ_API.GetMoney()));

        // After the reset the first level takes the last 1500. The second click finds nothing left
        // and brings up the message.
        Click("RESET", "RESET CAR", "Brake Up", "Brake Up");
        Assert.Equal((1, 0), (Car.UpgradeManager.BrakeLevel, MZ_API.GetMoney()));
        Assert.True(game.Shows("1500 More Money Needed To Purchase This Item!"));
    }

    [Fact]
    public void The_coin_stands_before_a_price_and_not_before_Owned_even_for_what_was_owned_before_the_garage_opened()
    {
        Open("PAINT", 500);
        game.Click("Sunset Orange");
        // The paint must now be recognised as owned from the stored data, not from a purchase in
        // this session.
        game.StartAgain();
        Open("ENGINE", 5 * LevelPrice);
        Click("Engine Up", "Engine Up", "Engine Up", "Engine Up", "Engine Up");
        game.Run(0.1f);

        Assert.Equal((false, true), (HasCoin("Engine Upgrade", "Actions/Price"), HasCoin("Brake Upgrade", "Actions/Price")));
        game.Click("PAINT");
        Assert.Equal((false, true), (HasCoin("Sunset Orange"), HasCoin("Racing Red")));
    }

    /// <summary>
    /// The paint section has twelve items, so 11 is the last valid index and 12 the first beyond
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(12, false)]
    [InlineData(11, true)]
    public void A_stored_item_index_outside_its_section_selects_nothing(int index, bool selects)
    {
        // Stored before the section is opened, so that the index is met as an earlier choice.
        Prefs.SetInt("Paint", index);

        Open("PAINT", 0);

        Assert.Equal(selects, game.Shows("Last pick"));
    }

    [Fact]
    public void A_car_that_is_only_looked_at_cannot_be_changed_or_taken_out_of_the_garage()
    {
        Open("GARAGE", 0);

        var onSale = MZ_PlayerCars.Instance.playerCars;
        // Stepping back from the first car wraps round to the last one on sale.
        Click("Previous Car", "PAINT");
        Assert.True(game.Shows(onSale[^1].car.Name));

        MZ_MainMenuManager.Instance!.SelectCarWithoutSaving();
        game.Tap(Key.Escape);
        // Both the stored choice and the car on display must be the first again.
        Assert.Equal((0, onSale[0].car.Name), (MZ_API.GetVehicle(), Car.CarController.Name));
    }

    [Fact]
    public void Sliders_tune_the_car_from_the_keyboard_and_show_its_own_values_again_after_a_reset()
    {
        Open("GARAGE", 0);
        Click("CUSTOMIZE", "SPRINGS");
        var wheel = Car.CarController.FrontAxle!.rightWheelCollider!.WheelCollider;
        var stock = wheel.Spring;

        // The click gives the slider the focus, without which the arrow keys would not reach it.
        game.Click("Front");
        game.Tap(Key.Right);
        game.Tap(Key.Right);
        Assert.NotEqual(stock, wheel.Spring);
        Assert.True(game.Shows($"{wheel.Spring:0}"));
        // Kept as text before the reset, so that its absence afterwards shows that the slider's
        // figure has changed along with the wheel.
        var tuned = $"{wheel.Spring:0}";

        Click("RESET", "RESET CAR");
        Assert.Equal(stock, wheel.Spring);
        Assert.False(game.Shows(tuned));
    }

    private void Open(string homeButton, int money)
    {
        TestMenu.SetMoney(money);
        game.Click(homeButton);
    }

    /// <summary>
    /// Gives false for a missing card or row as well as for a hidden icon, so the names must match
    /// the scene's objects exactly.
    /// </summary>
    private static bool HasCoin(string card, string row = "Price") =>
        Scenes.FindObject(card)?.Find($"{row}/icon") is { ActiveInTree: true };

    private void Click(params string[] targets) => Array.ForEach(targets, game.Click);
}
