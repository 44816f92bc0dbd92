namespace TUVA.Vehicle;

/// <summary>A customisation manager of a car; these are initialised after all other parts.</summary>
public interface IKOVA_UpgradeComponent
{
    void Initialize(KOVA_CarController connectedCarController);
}
