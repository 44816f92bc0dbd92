using TUVA.CameraEffects;

namespace TUVA.Tools;

/// <summary>The demo scenes' camera round a car on show.</summary>
public sealed class KOVA_ShowroomCamera : OrbitCamera
{
    public bool draggingNow;

    public void SetDrag(bool state) => draggingNow = state;
}
