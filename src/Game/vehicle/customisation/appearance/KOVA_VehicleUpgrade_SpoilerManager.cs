namespace TUVA.Vehicle;

/// <summary>Fits one of the car's spoilers, in the colour of the body.</summary>
public sealed class KOVA_VehicleUpgrade_SpoilerManager : BoltOnManager<KOVA_VehicleUpgrade_Spoiler>
{
    public KOVA_VehicleUpgrade_Spoiler[] spoilers = [];
    public int spoilerIndex = KOVA_CustomizationLoadout.None;

    /// <summary>The spoiler the car is sold with, which makes way for any other.</summary>
    public SceneObject? stockSpoiler;

    protected override KOVA_VehicleUpgrade_Spoiler[] Items => spoilers;

    protected override int Index { set => spoilerIndex = value; }

    public override void UpgradeWithoutSave(int index)
    {
        base.UpgradeWithoutSave(index);
        stockSpoiler?.SetActive(spoilerIndex == KOVA_CustomizationLoadout.None);
        if (Loadout is { } loadout && KOVA_CustomizationLoadout.IsPaint(loadout.paint))
        {
            Paint(loadout.paint);
        }
    }

    public void Paint(Color color)
    {
        if (spoilerIndex == KOVA_CustomizationLoadout.None)
        {
            return;
        }

        foreach (var spoiler in spoilers)
        {
            spoiler.UpdatePaint(color);
        }
    }

    protected override int IndexIn(KOVA_CustomizationLoadout loadout) => loadout.spoiler;
}
