namespace TUVA.Vehicle;

/// <summary>Base of the optional parts below a car's add-ons container. Without a container they disable themselves.</summary>
public abstract class CarAddon : KOVA_Component
{
    /// <summary>Stores the add-on where the container looks for it. May run several times.</summary>
    protected abstract void TakeSlot(KOVA_OtherAddons addons);

    protected sealed override void TakeSlot(KOVA_CarController car)
    {
        if (car.OtherAddonsManager is { } addons)
        {
            TakeSlot(addons);
        }
        else
        {
            Enabled = false;
        }
    }
}
