namespace TUVA.Vehicle;

/// <summary>A trigger that fills the tank of a car standing in it. It serves only cars that can be damaged.</summary>
public sealed class KOVA_GasStation : KOVA_GenericComponent
{
    /// <summary>Litres a second.</summary>
    public float refillSpeed = 1;

    /// <summary>A car has several colliders in the trigger, but only one hose.</summary>
    private readonly HashSet<KOVA_FuelTank> servedThisStep = [];

    protected override void OnPhysicsStep() => servedThisStep.Clear();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetInParents<KOVA_CarController>() is { Damage: not null, OtherAddonsManager.FuelTank: { } tank }
            && servedThisStep.Add(tank))
        {
            tank.Refill(refillSpeed);
        }
    }
}
