/*
 * Keeps one child model at most active out of a subclass's list and reports the choice back to it.
 * The subclass supplies the list, the index store and the loadout field to read; initialising,
 * upgrading and restoring then all run through UpgradeWithoutSave, the step a subclass can extend.
 */
namespace TUVA.Vehicle;

/// <summary>A manager that shows at most one of several models bolted to the car.</summary>
public abstract class BoltOnManager<TItem> : KOVA_UpgradeComponent
    where TItem : Component
{
    protected abstract TItem[] Items { get; }

    protected abstract int Index { set; }

    public override void Initialize()
    {
        if (Loadout is { } loadout)
        {
            UpgradeWithoutSave(IndexIn(loadout));
        }
    }

    public void Upgrade(int index)
    {
        // A car with an empty list neither changes nor commits anything.
        if (Items.Length > 0)
        {
            UpgradeWithoutSave(index);
            Commit();
        }
    }

    /// <summary>An index outside the list shows nothing.</summary>
    public virtual void UpgradeWithoutSave(int index)
    {
        Index = KOVA_CustomizationLoadout.IndexWithin(index, Items);
        for (var i = 0; i < Items.Length; i++)
        {
            // Compares with the index as passed in: with three items, 1 leaves only the second
            // active and 7 leaves none.
            Items[i].Owner.SetActive(i == index);
        }
    }

    public override void Restore() => UpgradeWithoutSave(KOVA_CustomizationLoadout.None);

    public void EnableAll() => SetAllActive(true);

    public void DisableAll() => SetAllActive(false);

    protected abstract int IndexIn(KOVA_CustomizationLoadout loadout);

    private void SetAllActive(bool active)
    {
        foreach (var item in Items)
        {
            item.Owner.SetActive(active);
        }
    }
}
