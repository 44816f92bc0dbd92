namespace TUVA.Vehicle;

/// <summary>Turns the drags over its element into an orbit of the player's camera.</summary>
public sealed class KOVA_UI_Drag : KOVA_UIComponent, IDragHandler
{
    public void OnDrag(PointerEvent pointer) => KOVA_SceneManager.Instance.activePlayerCamera?.OnDrag(pointer.Delta);
}
