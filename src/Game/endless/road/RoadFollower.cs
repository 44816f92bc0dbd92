namespace TUVA.Endless;

/// <summary>Keeps its object level with the camera along the road: for a road bed without seams.</summary>
public sealed class RoadFollower : Component
{
    /// <summary>Metres that the camera may get away before the object catches up. Colliders are best moved seldom.</summary>
    public float slack;

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Owner.Position.Z is { } cameraZ && MathF.Abs(cameraZ - Owner.Position.Z) > slack)
        {
            Owner.Position = Owner.Position with { Z = cameraZ };
        }
    }
}
