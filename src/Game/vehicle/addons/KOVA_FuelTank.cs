namespace TUVA.Vehicle;

/// <summary>A tank that empties with the engine's speed.</summary>
public sealed class KOVA_FuelTank : CarAddon
{
    private const float ConsumptionPerRevolution = 0.05f;
    private const float LitresPerConsumption = 0.00001f;

    /// <summary>Litres in the tank now.</summary>
    public float fuelTankCapacity = 60;

    /// <summary>Litres in a full tank: whatever it held on its first frame.</summary>
    public float fuelTankCapacityDefault = 60;

    /// <summary>From 0 to 1, for gauges.</summary>
    public float fuelTankFillAmount = 1;

    /// <summary>At 20, an engine at 3000 rpm burns 0.03 litres a second.</summary>
    public float fuelConsumption = 20;
    public float currentFuelConsumption;

    /// <summary>The engine stops when the tank runs dry.</summary>
    public bool stopEngine = true;

    public void Refill() => fuelTankCapacity = fuelTankCapacityDefault;

    /// <param name="amountOfFuel">Litres a second, for the length of this frame or step.</param>
    public void Refill(float amountOfFuel) =>
        fuelTankCapacity = MathF.Min(fuelTankCapacity + Time.Delta * amountOfFuel, fuelTankCapacityDefault);

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.FuelTank = this;

    protected override void OnFirstFrame() => fuelTankCapacityDefault = fuelTankCapacity;

    protected override void OnFrame()
    {
        fuelTankFillAmount = Maths.InverseLerp(0, fuelTankCapacityDefault, fuelTankCapacity);
        if (CarController.Engine is not { engineRunning: true } engine)
        {
            return;
        }

        currentFuelConsumption = Time.Delta * engine.engineRPM * fuelConsumption * ConsumptionPerRevolution;
        fuelTankCapacity -= currentFuelConsumption * LitresPerConsumption;
        if (fuelTankCapacity < 0)
        {
            fuelTankCapacity = 0;
            if (stopEngine)
            {
                engine.StopEngine();
            }
        }
    }
}
