namespace TUVA.Vehicle;

/// <summary>A button that puts the player's car back as it left the factory.</summary>
public sealed class KOVA_UI_DeleteCustomization : KOVA_UIComponent, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => KOVA_SceneManager.PlayerCar?.Customizer?.Delete();
}
