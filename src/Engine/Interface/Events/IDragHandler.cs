namespace TUVA.Engine;

public interface IDragHandler : IPointerHandler
{
    /// <summary>Comes in every frame in which the pointer moves after it went down here.</summary>
    void OnDrag(PointerEvent pointer);
}
