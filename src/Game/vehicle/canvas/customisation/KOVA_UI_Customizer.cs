/*
 * Shows one tab's panel at a time and, each frame, keeps a tab's button interactable only while
 * the player's car has the matching manager.
 */
namespace TUVA.Vehicle;

/// <summary>The tabs of the customisation panel. A tab can be opened only when the player's car has its manager.</summary>
public sealed class KOVA_UI_Customizer : KOVA_UIComponent
{
    public Tab? paints;
    public Tab? wheels;
    public Tab? customization;
    public Tab? upgrades;
    public Tab? spoilers;
    public Tab? sirens;
    public Tab? decals;
    public Tab? neons;

    /// <summary>
    /// Tabs are matched by their panel object, and button and panel are set from the same test so
    /// that they agree. A panel that belongs to no tab closes them all.
    /// </summary>
    public void OpenCustomizationPanel(SceneObject panel)
    {
        foreach (var tab in (Tab?[])[paints, wheels, customization, upgrades, spoilers, sirens, decals, neons])
        {
            tab?.Panel.SetActive(tab.Panel == panel);
            tab?.Button.SetQuietly(tab.Panel == panel);
        }
    }

    protected override void OnFrame()
    {
        // Without a car or a customizer every manager below reads as null, which disables all the
        // buttons.
        var customizer = KOVA_SceneManager.PlayerCar?.Customizer;
        Offer(paints, customizer?.PaintManager);
        Offer(wheels, customizer?.WheelManager);
        Offer(customization, customizer?.CustomizationManager);
        Offer(upgrades, customizer?.UpgradeManager);
        Offer(spoilers, customizer?.SpoilerManager);
        Offer(sirens, customizer?.SirenManager);
        Offer(decals, customizer?.DecalManager);
        Offer(neons, customizer?.NeonManager);
    }

    private static void Offer(Tab? tab, KOVA_UpgradeComponent? manager) => tab?.Button.Interactable = manager is not null;

    public sealed record Tab(Toggle Button, SceneObject Panel);
}
