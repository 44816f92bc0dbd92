/*
 * Passes the choices made in the menu's selectors and dropdown on to MZ_API, which keeps them for
 * the race. The overloads that take a control turn its position into a value and hand it to the
 * overload that stores it. PrimeSelectors goes the other way when the menu starts and puts the
 * stored game type and bot options into the selectors.
 */
using TUVA.SaveData;

namespace TUVA.UI;

/// <summary>The race options that the menu's selectors write.</summary>
public sealed partial class MZ_MainMenuManager
{
    public MZ_UI_HorizontalSelector[] gameTypeHorizontalSelectors = [];
    public MZ_UI_HorizontalSelector[] botsHorizontalSelectors = [];
    public MZ_UI_HorizontalSelector[] botsAmountHorizontalSelectors = [];

    /// <summary>The selector's first text is the online race.</summary>
    public void SelectMode(MZ_UI_HorizontalSelector selector) => SelectMode(selector.value == 0);

    public void SelectMode(bool state) => MZ_API.SetMultiplayer(state);

    public void SelectGameType(Dropdown dropdown) => SelectGameType(dropdown.Value);

    public void SelectGameType(MZ_UI_HorizontalSelector selector) => SelectGameType(selector.value);

    public void SelectGameType(int index) => MZ_API.SetGameType(index);

    /// <summary>
    /// The selector's second text switches the bots on, which PrimeSelectors mirrors by writing 1
    /// for on and 0 for off.
    /// </summary>
    public void SelectBots(MZ_UI_HorizontalSelector selector) => SelectBots(selector.value == 1);

    public void SelectBots(bool state) => MZ_API.SetBots(state);

    /// <summary>The selector's first text is one rival.</summary>
    public void SelectBotsAmount(MZ_UI_HorizontalSelector selector) => MZ_API.SetBotsAmount(selector.value + 1);

    public void SelectLapsAmount(MZ_UI_HorizontalSelector selector) => MZ_API.SetLapsAmount(selector.value);

    private static void Prime(MZ_UI_HorizontalSelector[] selectors, int value)
    {
        foreach (var selector in selectors)
        {
            selector.value = value;
        }
    }

    private void PrimeSelectors()
    {
        Prime(gameTypeHorizontalSelectors, MZ_API.GetGameType());
        Prime(botsHorizontalSelectors, MZ_API.GetBots() ? 1 : 0);
        // Undoes the step of one in SelectBotsAmount: three stored rivals give position 2, which
        // would be stored as three again. Change both together.
        Prime(botsAmountHorizontalSelectors, MZ_API.GetBotsAmount() - 1);
    }
}
