/*
 * Drives a single projected glow and remembers which entry of the colour list it shows. A loadout
 * gives an index that is turned into a material, and an upgrade gives a material that is turned
 * into an index. Both finish in Set, and only Upgrade commits.
 */
namespace TUVA.Vehicle;

/// <summary>Lights the road under the car in one of several colours.</summary>
public sealed class KOVA_VehicleUpgrade_NeonManager : KOVA_UpgradeComponent
{
    public int index = KOVA_CustomizationLoadout.None;
    public Material[] neons = [];

    /// <summary>Shows nothing.</summary>
    public Material? neon_Null;

    private KOVA_VehicleUpgrade_Neon? neon;

    /// <summary>
    /// Looked up or created on first use and then kept in the field, so even switching the glow off
    /// can bring the object into being.
    /// </summary>
    private KOVA_VehicleUpgrade_Neon Neon => FindOrCreate(ref neon, nameof(Neon));

    public override void Initialize()
    {
        if (Loadout is { } loadout)
        {
            Show(loadout);
        }
    }

    /// <summary>Shows a loadout's neon; an index outside the list counts as none.</summary>
    public void Show(KOVA_CustomizationLoadout loadout)
    {
        index = KOVA_CustomizationLoadout.IndexWithin(loadout.neonIndex, neons);
        var isFitted = index != KOVA_CustomizationLoadout.None;
        Set(isFitted ? neons[index] : neon_Null, isFitted);
    }

    public void Upgrade(Material? material)
    {
        UpgradeWithoutSave(material);
        Commit();
    }

    public void UpgradeWithoutSave(Material? material)
    {
        Set(material, active: true);
        // The last match counts when a material is listed more than once.
        index = Array.LastIndexOf(neons, material);
    }

    public override void Restore()
    {
        // Has to be cleared here, because DisableAll changes only what is shown and not the index.
        index = KOVA_CustomizationLoadout.None;
        DisableAll();
    }

    public void EnableAll() => Set(neon_Null, active: true);

    public void DisableAll() => Set(neon_Null, active: false);

    private void Set(Material? material, bool active)
    {
        Neon.SetNeonMaterial(material);
        Neon.Owner.SetActive(active);
    }
}
