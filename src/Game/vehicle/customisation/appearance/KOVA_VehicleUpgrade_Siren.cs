namespace TUVA.Vehicle;

/// <summary>Marks a siren's model.</summary>
public sealed class KOVA_VehicleUpgrade_Siren : KOVA_Component;
