namespace TUVA.Vehicle;

/// <summary>Base of the eight customisation managers. Each changes the car, then commits its state to the loadout.</summary>
public abstract class KOVA_UpgradeComponent : KOVA_Component, IKOVA_UpgradeComponent
{
    public KOVA_CustomizationLoadout? Loadout => Customizer?.GetLoadout();

    private KOVA_Customizer? Customizer
    {
        get
        {
            if (CarController.Customizer is null)
            {
                Log.Error($"Customizer component couldn't found on the {CarController.Name}!");
            }

            return CarController.Customizer;
        }
    }

    /// <summary>Makes the car match the loadout.</summary>
    public abstract void Initialize();

    /// <summary>Returns the car to the state it is sold in.</summary>
    public abstract void Restore();

    public void Save() => Customizer?.Save();

    public void Load() => Customizer?.Load();

    public void Refresh(Component? component) => Loadout?.UpdateLoadout(component);

    /// <summary>Copies this manager into the loadout, and stores that when the customizer saves by itself.</summary>
    protected void Commit()
    {
        Refresh(this);
        if (CarController.Customizer is { autoSave: true })
        {
            Save();
        }
    }

    /// <summary>
    /// The first <typeparamref name="T"/> at or below this manager; a child with one is made when there is none.
    /// </summary>
    protected T FindOrCreate<T>(ref T? cache, string childName)
        where T : Component, new() =>
        cache = cache.OrNull() ?? GetInChildren<T>(includeInactive: true) ?? Owner.AddChild(childName).Add<T>();
}
