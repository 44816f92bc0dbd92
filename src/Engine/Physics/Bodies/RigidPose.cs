using Jitter2.Dynamics;

namespace TUVA.Engine;

/// <summary>A position and a rotation.</summary>
internal readonly record struct RigidPose(Vector3 Position, Quaternion Rotation)
{
    public static RigidPose Identity => At(Vector3.Zero);

    public static RigidPose At(Vector3 position) => new(position, Quaternion.Identity);

    public static RigidPose Of(RigidBody solid) => new(solid.Position, solid.Orientation);

    public static RigidPose Of(SceneObject target) => new(target.Position, target.Rotation);

    /// <summary>
    /// Where an object is in an ancestor's frame, in metres. It is composed from local poses, since a difference of
    /// world positions loses millimetres far from the origin.
    /// </summary>
    public static RigidPose Within(SceneObject ancestor, SceneObject target)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var link = target; link != ancestor && link != null; link = link.Parent)
        {
            position = link.LocalPosition + Vector3.Transform(position * link.LocalScale, link.LocalRotation);
            rotation = link.LocalRotation * rotation;
        }

        return new RigidPose(position * ancestor.Scale, rotation);
    }

    public static RigidPose Lerp(in RigidPose from, in RigidPose to, float share) =>
        new(from.Position + (to.Position - from.Position) * share, Quaternion.Lerp(from.Rotation, to.Rotation, share));

    public RigidPose Inverse()
    {
        var back = Quaternion.Conjugate(Rotation);
        return new RigidPose(Vector3.Transform(-Position, back), back);
    }

    public Vector3 Apply(Vector3 point) => Position + Vector3.Transform(point, Rotation);

    public RigidPose Apply(in RigidPose inner) => new(Apply(inner.Position), Quaternion.Normalize(Rotation * inner.Rotation));

    /// <summary>The size of the axis-aligned box round a box of this rotation.</summary>
    public Vector3 AlignedSize(Vector3 size) =>
        Vector3.Abs(Vector3.Transform(Vector3.UnitX * size, Rotation)) +
        Vector3.Abs(Vector3.Transform(Vector3.UnitY * size, Rotation)) +
        Vector3.Abs(Vector3.Transform(Vector3.UnitZ * size, Rotation));

    /// <summary>Puts a solver body here. Only what differs is set, since each setting makes it forget its contacts.</summary>
    public void MoveTo(RigidBody solid)
    {
        var present = Of(solid);
        if (present.Position != Position)
        {
            solid.Position = Position;
        }

        if (present.Rotation != Rotation)
        {
            solid.Orientation = Quaternion.Normalize(Rotation);
        }
    }
}
