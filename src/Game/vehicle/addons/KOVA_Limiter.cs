namespace TUVA.Vehicle;

/// <summary>Cuts the fuel above a speed that is set for each gear.</summary>
public sealed class KOVA_Limiter : CarAddon
{
    private const float Unlimited = 999;

    /// <summary>In km/h. A gear without an entry is not limited.</summary>
    public float[] limitSpeedAtGear = [];
    public bool limitingNow;

    public override void Reload() => limitingNow = false;

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.Limiter = this;

    protected override void OnAuthor()
    {
        if (GetInParents<KOVA_CarController>(includeInactive: true)?.Gearbox is { } gearbox)
        {
            limitSpeedAtGear = Array.ConvertAll(gearbox.gearRatios, _ => Unlimited);
            return;
        }

        Log.Error("Gearbox couldn't found in your vehicle. KOVA_Limiter needs it to limit the speed per gear.");
        Enabled = false;
    }

    protected override void OnFrame() => Limit();

    // The engine's rev limiter writes the same flag in every step, and would undo a cut that was made only once a frame.
    protected override void OnPhysicsStep() => Limit();

    private void Limit()
    {
        var car = CarController;
        if (car.Gearbox is not { currentGear: var gear } || car.Engine is not { } engine)
        {
            return;
        }

        limitingNow = gear < limitSpeedAtGear.Length && car.absoluteSpeed > limitSpeedAtGear[gear];
        engine.cutFuel = limitingNow || (engine.engineRevLimiter && engine.IsOverRevving);
    }
}
