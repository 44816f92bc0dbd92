/*
 * Keeps, for each of four body locations, a projecting item and the index of the picture it shows.
 * Loadouts come in by index through Show, which looks the material up, while single upgrades come
 * in by material through Fit, which looks the index up. Both paths end in Set, which writes to the
 * item and switches its object on or off. Only Upgrade commits.
 */
namespace TUVA.Vehicle;

/// <summary>Puts a picture on each of four locations of the body: 0 front, 1 back, 2 left, 3 right.</summary>
public sealed class KOVA_VehicleUpgrade_DecalManager : KOVA_UpgradeComponent
{
    public KOVA_VehicleUpgrade_Decal? decalFront;
    public KOVA_VehicleUpgrade_Decal? decalBack;
    public KOVA_VehicleUpgrade_Decal? decalLeft;
    public KOVA_VehicleUpgrade_Decal? decalRight;
    public int index_decalFront = KOVA_CustomizationLoadout.None;
    public int index_decalBack = KOVA_CustomizationLoadout.None;
    public int index_decalLeft = KOVA_CustomizationLoadout.None;
    public int index_decalRight = KOVA_CustomizationLoadout.None;
    public Material[] decals = [];

    /// <summary>Shows nothing.</summary>
    public Material? decal_Null;

    public override void Initialize()
    {
        if (Loadout is { } loadout)
        {
            Show(loadout);
        }
    }

    /// <summary>Shows a loadout's decals; an index outside the list counts as none.</summary>
    public void Show(KOVA_CustomizationLoadout loadout)
    {
        // The stored index is the checked one, so a loadout index past the end of the list is not
        // carried over.
        index_decalFront = Show(decalFront, loadout.decalIndexFront);
        index_decalBack = Show(decalBack, loadout.decalIndexBack);
        index_decalLeft = Show(decalLeft, loadout.decalIndexLeft);
        index_decalRight = Show(decalRight, loadout.decalIndexRight);
    }

    public int IndexAt(int location) => location switch
    {
        0 => index_decalFront,
        1 => index_decalBack,
        2 => index_decalLeft,
        3 => index_decalRight,
        _ => KOVA_CustomizationLoadout.None,
    };

    public void Upgrade(int location, Material? material)
    {
        UpgradeWithoutSave(location, material);
        Commit();
    }

    /// <summary>
    /// A location other than 0 to 3 touches no item and no index.
    /// </summary>
    public void UpgradeWithoutSave(int location, Material? material)
    {
        switch (location)
        {
            case 0:
                index_decalFront = Fit(decalFront, material);
                break;
            case 1:
                index_decalBack = Fit(decalBack, material);
                break;
            case 2:
                index_decalLeft = Fit(decalLeft, material);
                break;
            case 3:
                index_decalRight = Fit(decalRight, material);
                break;
        }
    }

    /// <summary>
    /// A newly made loadout supplies the indexes, so its defaults decide what is left showing.
    /// Nothing is committed.
    /// </summary>
    public override void Restore() => Show(new KOVA_CustomizationLoadout());

    public void EnableAll() => BlankAll(active: true);

    public void DisableAll() => BlankAll(active: false);

    private static void Set(KOVA_VehicleUpgrade_Decal? item, Material? material, bool active)
    {
        // A location without an item is skipped here, though the callers still work out and store
        // its index.
        item?.SetDecal(material);
        item?.Owner.SetActive(active);
    }

    private int Fit(KOVA_VehicleUpgrade_Decal? item, Material? material)
    {
        Set(item, material, active: true);
        // A material listed twice yields the later position: in a list of A, B, A, fitting A
        // stores 2.
        return Array.LastIndexOf(decals, material);
    }

    private int Show(KOVA_VehicleUpgrade_Decal? item, int wanted)
    {
        var index = KOVA_CustomizationLoadout.IndexWithin(wanted, decals);
        var isFitted = index != KOVA_CustomizationLoadout.None;
        // The blank material goes on as well as the object being switched off, so switching the
        // object back on does not bring the old picture with it.
        Set(item, isFitted ? decals[index] : decal_Null, isFitted);
        return index;
    }

    /// <summary>
    /// Leaves the four stored indexes alone, so IndexAt still reports the choice made before the
    /// blanking.
    /// </summary>
    private void BlankAll(bool active)
    {
        Set(decalFront, decal_Null, active);
        Set(decalBack, decal_Null, active);
        Set(decalLeft, decal_Null, active);
        Set(decalRight, decal_Null, active);
    }
}
