/*
 * Fits one set of wheels when clicked; the index None goes to FitStockWheels, since the stock
 * wheels have no index that UpdateWheel could take.
 */
using TUVA.Vehicle;

namespace TUVA.UI;

public sealed class KOVA_UI_Wheel : ItemWidget
{
    /// <summary>-1 for the wheels the car is sold with.</summary>
    public int wheelIndex;

    public void OnClick()
    {
        if (wheelIndex == KOVA_CustomizationLoadout.None)
        {
            Customizer?.WheelManager?.FitStockWheels();
        }
        else
        {
            Customizer?.WheelManager?.UpdateWheel(wheelIndex);
        }
    }

    protected override bool IsFitted(KOVA_Customizer car) => car.WheelManager?.wheelIndex == wheelIndex;
}
