namespace TUVA.Vehicle;

/// <summary>A trigger that repairs every car that drives in.</summary>
public sealed class KOVA_RepairStation : KOVA_GenericComponent
{
    protected override void OnTriggerStart(Collider other) => other.GetInParents<KOVA_CarController>()?.Damage?.repairNow = true;
}
