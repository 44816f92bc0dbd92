namespace TUVA.Vehicle;

/// <summary>Base of the in-car canvas and its widgets.</summary>
public abstract class KOVA_UIComponent : Component
{
    private KOVA_Settings? _KOVASettings;

    public KOVA_Settings KOVASettings => _KOVASettings ??= KOVA_Settings.Instance;
}
