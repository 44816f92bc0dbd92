namespace TUVA.Vehicle;

/// <summary>Base of the vehicle layer's behaviours that are not parts of a car: cameras, props, stations.</summary>
public abstract class KOVA_GenericComponent : Component
{
    private KOVA_Settings? _KOVASettings;
    private KOVA_GroundMaterials? _KOVAGroundMaterials;

    public KOVA_Settings KOVASettings => _KOVASettings ??= KOVA_Settings.Instance;

    public KOVA_GroundMaterials KOVAGroundMaterials => _KOVAGroundMaterials ??= KOVA_GroundMaterials.Instance;
}
