using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>A button's action that fits one item to the car.</summary>
public abstract class ItemWidget : GarageWidget
{
    /// <summary>Shown while the car wears the item.</summary>
    public SceneObject? fittedMark;

    protected abstract bool IsFitted(KOVA_Customizer car);

    protected override void OnLateFrame() => fittedMark?.SetActive(Customizer is { } car && IsFitted(car));
}
