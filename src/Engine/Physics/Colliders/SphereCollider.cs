using Jitter2.Collision.Shapes;

namespace TUVA.Engine;

/// <summary>A ball, which follows the largest axis of its object's scale. With a radius of zero it touches nothing.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In the object's frame.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Bounds LocalBounds(Vector3 scale) => new(Center * scale, new Vector3(2 * ScaledRadius(scale)));

    private protected override RigidBodyShape? CreateSolid(Vector3 scale, out RigidPose pose)
    {
        pose = RigidPose.At(Center * scale);
        var radius = ScaledRadius(scale);
        return radius > 0 ? new SphereShape(radius) : null;
    }

    private float ScaledRadius(Vector3 scale)
    {
        var stretch = Vector3.Abs(scale);
        return Radius * MathF.Max(stretch.X, MathF.Max(stretch.Y, stretch.Z));
    }
}
