/*
 * Brings a game to the main panel for the menu tests, as a new player or after a restart with the
 * stored data, and sets an exact balance.
 */
using TUVA.Desktop;
using TUVA.Playtest;
using TUVA.SaveData;
using TUVA.UI;

namespace TUVA.Game.Tests.Menus;

internal static class TestMenu
{
    public static MZ_MainMenuManager Manager => MZ_MainMenuManager.Instance!;

    /// <summary>A new player who has come as far as the main panel.</summary>
    public static TestGame Open(LaunchOptions? options = null)
    {
        var game = new TestGame(options ?? new LaunchOptions());
        game.Click("CONTINUE");
        game.Click("PLAY AS GUEST");
        return game;
    }

    /// <summary>
    /// The name is already stored by now, so the name screen that Open clicks through doesn't come
    /// up again.
    /// </summary>
    public static void StartAgain(this TestGame game)
    {
        game.Restart();
        game.Click("PLAY AS GUEST");
    }

    /// <summary>
    /// Adds the difference, which is negative when the balance has to fall: from 700 to 500 it adds
    /// -200.
    /// </summary>
    public static void SetMoney(int money) => MZ_API.AddMoney(money - MZ_API.GetMoney());
}
