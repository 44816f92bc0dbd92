using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Keeps a text in the world turned to the camera.</summary>
public sealed class KOVA_UI_3DText : KOVA_UIComponent
{
    protected override void OnLateFrame() => Owner.Rotation = Camera.Main?.Owner.Rotation ?? Owner.Rotation;
}
