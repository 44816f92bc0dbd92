using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>
/// A control that changes the player's active car. Without such a car, or the manager it needs, it does nothing.
/// </summary>
public abstract class GarageWidget : KOVA_UIComponent
{
    protected static KOVA_Customizer? Customizer => KOVA_SceneManager.PlayerCar?.Customizer;
}
