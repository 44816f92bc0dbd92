using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>One copy of a prop, turned right by <paramref name="Yaw"/> degrees.</summary>
public readonly record struct PlacedProp(Prop Prop, Vector3 Position, float Yaw = 0, float Scale = 1)
{
    private const float RemoteClearance = 36;
    private const float SmallSize = 6;

    public Color? Tint { get; init; }

    /// <summary>Metres from the nearest barrier.</summary>
    public float Clearance { get; init; }

    /// <summary>No driver comes near enough to tell, so only the far model is needed.</summary>
    public bool IsRemote => Clearance > RemoteClearance;

    public bool IsSmall => Prop.Size * Scale < SmallSize;

    public Matrix4x4 Pose => Placement.Pose(Position, Yaw, Scale);

    public Model? NearModel => IsRemote ? Prop.Far : Prop.Near;
}
