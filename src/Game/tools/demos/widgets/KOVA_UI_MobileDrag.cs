using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Passes the drags over its element to the scene's showroom camera.</summary>
public sealed class KOVA_UI_MobileDrag : KOVA_GenericComponent, IDragHandler
{
    private KOVA_ShowroomCamera? showroomCamera;

    public void OnDrag(PointerEvent pointer) => FindCamera()?.OnDrag(pointer);

    protected override void OnCreate() => FindCamera();

    /// <summary>A canvas that outlives its scene has to look again.</summary>
    private KOVA_ShowroomCamera? FindCamera() =>
        showroomCamera = showroomCamera.OrNull() ?? Scenes.FindFirst<KOVA_ShowroomCamera>(includeInactive: true);
}
