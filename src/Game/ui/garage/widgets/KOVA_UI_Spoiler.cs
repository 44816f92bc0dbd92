/*
 * Fits the spoiler of one index when clicked and tells whether the car's spoiler manager holds
 * that index now.
 */
using TUVA.Vehicle;

namespace TUVA.UI;

public sealed class KOVA_UI_Spoiler : ItemWidget
{
    /// <summary>-1 for none.</summary>
    public int index;

    public void OnClick() => Customizer?.SpoilerManager?.Upgrade(index);

    protected override bool IsFitted(KOVA_Customizer car) => car.SpoilerManager?.spoilerIndex == index;
}
