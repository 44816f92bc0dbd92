/*
 * Fits the siren of one index to the customizer's car and tells whether the car's siren manager
 * holds that index now.
 */
using TUVA.Vehicle;

namespace TUVA.UI;

public sealed class KOVA_UI_Siren : ItemWidget
{
    /// <summary>-1 for none.</summary>
    public int index;

    public void Upgrade() => Customizer?.SirenManager?.Upgrade(index);

    protected override bool IsFitted(KOVA_Customizer car) => car.SirenManager?.sirenIndex == index;
}
