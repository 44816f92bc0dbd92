/*
 * Builds a box that stretches with each axis of its object's scale; a changed setting passes
 * through Reshape, which marks the collider so that its next refresh rebuilds the shape.
 */
using Jitter2.Collision.Shapes;

namespace TUVA.Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>Metres. The solver takes no box without a thickness.</summary>
    private const float LeastSize = 1e-3f;

    /// <summary>In the object's frame.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override Bounds LocalBounds(Vector3 scale) => new(Center * scale, Vector3.Abs(Size * scale));

    private protected override RigidBodyShape CreateSolid(Vector3 scale, out RigidPose pose)
    {
        pose = RigidPose.At(Center * scale);
        // Mirrored scales give the same box, and a size of (2, 0, 2) becomes (2, 0.001, 2).
        return new BoxShape(Vector3.Max(Vector3.Abs(Size * scale), new Vector3(LeastSize)));
    }
}
