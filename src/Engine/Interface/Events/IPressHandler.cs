namespace TUVA.Engine;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Comes wherever the pointer has gone meanwhile.</summary>
    void OnPointerUp(PointerEvent pointer);
}
