using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>A trigger that takes a car which can be customised to the customisation spot.</summary>
public sealed class KOVA_CustomizationTrigger : KOVA_GenericComponent
{
    protected override void OnTriggerStart(Collider other)
    {
        if (other.IsTrigger || other.GetInParents<KOVA_CarController>() is not { Customizer: not null } car)
        {
            return;
        }

        if (Scenes.FindFirst<KOVA_CustomizationDemo>() is { } demo)
        {
            demo.EnableCustomization(car);
        }
        else
        {
            Log.Error("KOVA_CustomizationDemo couldn't be found in the scene.");
        }
    }
}
