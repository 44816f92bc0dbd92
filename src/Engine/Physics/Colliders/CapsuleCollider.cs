/*
 * Builds an upright capsule whose scaling is all done in LocalBounds; CreateSolid reads the radius
 * and length back from that box, so the two agree.
 */
using Jitter2.Collision.Shapes;

namespace TUVA.Engine;

/// <summary>A cylinder with round ends, standing along its object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>In the object's frame.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override Bounds LocalBounds(Vector3 scale)
    {
        // The cross-section stays round, so the larger of the x and z scales counts for both.
        var width = 2 * Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        return new Bounds(Center * scale, new Vector3(width, MathF.Max(width, Height * MathF.Abs(scale.Y)), width));
    }

    private protected override RigidBodyShape? CreateSolid(Vector3 scale, out RigidPose pose)
    {
        var box = LocalBounds(scale);
        pose = RigidPose.At(box.Center);
        // The box's height includes both round ends: the defaults at scale 1 give radius 0.5 and a
        // straight part of 2 - 1 = 1.
        return box.Size.X > 0 ? new CapsuleShape(box.Size.X / 2, box.Size.Y - box.Size.X) : null;
    }
}
