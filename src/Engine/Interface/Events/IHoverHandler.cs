/*
 * Tells a component when it becomes, or stops being, the nearest hover handler.
 */
namespace TUVA.Engine;

public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
