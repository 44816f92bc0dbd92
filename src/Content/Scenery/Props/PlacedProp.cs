using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>One copy of a prop, turned right by <paramref name="Yaw"/> degrees.</summary>
public readonly record struct PlacedProp(Prop Prop, Vector3 Position, float Yaw = 0, float Scale = 1)
{
    public Color? Tint { get; init; }

    /// <summary>Set where no driver comes near enough to tell, so that only the far model is needed.</summary>
    public bool IsRemote { get; init; }

    public Matrix4x4 Pose => Placement.Pose(Position, Yaw, Scale);

    public Model? NearModel => IsRemote ? Prop.Far : Prop.Near;
}
