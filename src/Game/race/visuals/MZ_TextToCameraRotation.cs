namespace TUVA.Race;

/// <summary>Keeps its object square to the main camera.</summary>
public sealed class MZ_TextToCameraRotation : Component
{
    protected override void OnFrame() => Owner.Rotation = Camera.Main?.Owner.Rotation ?? Owner.Rotation;
}
