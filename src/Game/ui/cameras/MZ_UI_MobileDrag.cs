using TUVA.CameraEffects;

namespace TUVA.UI;

/// <summary>Passes the drags over its element to the garage's camera and, in the main menu, to the menu's as well.</summary>
public sealed class MZ_UI_MobileDrag : Component, IDragHandler, IPressHandler
{
    public bool isMainMenuCamera;

    private MZ_ShowroomCamera? showroomCamera;
    private CameraOrbit? cameraOrbit;

    /// <summary>A drag is logged once, and not in each of its frames.</summary>
    private bool hasLogged;

    public void OnPointerDown(PointerEvent pointer) => hasLogged = false;

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        Note("OnDrag called in mobile drag");
        if (Pass(pointer))
        {
            Note("OnDrag processed successfully.");
        }

        hasLogged = true;
    }

    private bool Pass(PointerEvent pointer)
    {
        if (isMainMenuCamera)
        {
            cameraOrbit = cameraOrbit.OrNull() ?? Scenes.FindFirst<CameraOrbit>();
            if (cameraOrbit is null)
            {
                return false;
            }

            cameraOrbit.OnDrag(pointer);
        }

        showroomCamera = showroomCamera.OrNull() ?? Scenes.FindFirst<MZ_ShowroomCamera>();
        showroomCamera?.OnDrag(pointer);
        return showroomCamera is not null;
    }

    private void Note(string message)
    {
        if (!hasLogged)
        {
            Log.Info(message);
        }
    }
}
