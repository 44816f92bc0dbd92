namespace TUVA.Vehicle;

/// <summary>A trigger that opens the customisation panel for a car that drives in.</summary>
public sealed class KOVA_CustomizationStation : KOVA_GenericComponent
{
    protected override void OnTriggerStart(Collider other)
    {
        if (other.IsTrigger || other.GetInParents<KOVA_CarController>()?.Customizer is null)
        {
            return;
        }

        if (KOVA_UIManager.Instance is { } screens)
        {
            screens.customization?.SetActive(true);
        }
        else
        {
            Log.Error("KOVA_UIManager couldn't be found in the scene.");
        }
    }
}
