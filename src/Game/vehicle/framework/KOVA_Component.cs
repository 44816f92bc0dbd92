namespace TUVA.Vehicle;

/// <summary>
/// Base of every car part. A part sits on an object below the car's root, finds the car by itself, and returns to its
/// resting state whenever it is enabled or disabled.
/// </summary>
public abstract class KOVA_Component : KOVA_GenericComponent, IKOVA_Component
{
    private KOVA_CarController? _carController;

    /// <summary>The car of this part. A part that finds none disables itself, so its running hooks can rely on it.</summary>
    public KOVA_CarController CarController => FindCar()!;

    public bool HasCar => FindCar() is not null;

    /// <summary>False for the rare part that also works outside a car.</summary>
    protected virtual bool NeedsCar => true;

    public virtual void Initialize(KOVA_CarController connectedCarController) => Register(connectedCarController, this);

    /// <summary>Binds this part to a car and puts <paramref name="component"/> into the car's slot for its kind.</summary>
    public void Register(KOVA_CarController? carController, IKOVA_Component component)
    {
        if (!carController.IsAlive())
        {
            Log.Error($"This component named {component} is missing KOVA_CarController on parent. "
                + "Be sure this component is child object of the KOVA_CarController!");
            Enabled = false;
            return;
        }

        _carController = carController;
        (component as KOVA_Component)?.TakeSlot(carController);
    }

    /// <summary>Returns the part to its resting state.</summary>
    public virtual void Reload()
    {
    }

    /// <summary>Stores the part where its car looks for it. May run several times.</summary>
    protected virtual void TakeSlot(KOVA_CarController car)
    {
    }

    protected override void OnCreate()
    {
        if (!HasCar && NeedsCar)
        {
            Log.Error($"Couldn't found KOVA_CarController in parent, this component named {Name} is disabled!");
            Enabled = false;
        }
    }

    protected override void OnEnable() => CheckOnEnableDisable();

    protected override void OnDisable() => CheckOnEnableDisable();

    private void CheckOnEnableDisable() => Reload();

    private KOVA_CarController? FindCar()
    {
        if (_carController is null && GetInParents<KOVA_CarController>(includeInactive: true) is { } car)
        {
            Register(car, this);
        }

        return _carController;
    }
}
