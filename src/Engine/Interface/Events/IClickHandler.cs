namespace TUVA.Engine;

/// <summary>
/// Hears of clicks, by pointer or key, before the control on the same object and even if that is not interactable.
/// </summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
