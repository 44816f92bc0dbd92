/*
 * Searches run in two phases: the tree gives the shapes whose bounds meet a box, then the exact
 * test settles each one that passes the cheaper filters. The candidate list is shared, so a list
 * from Near is overwritten by the next Near or InBox.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>Finds the colliders that share some space with a convex volume.</summary>
internal sealed class OverlapFinder(DynamicTree tree)
{
    private readonly List<IDynamicTreeProxy> candidates = [];

    public static bool Overlap<TVolume>(in TVolume volume, RigidPose pose, RigidBodyShape shape)
        where TVolume : ISupportMappable
    {
        // The narrow phase holds the first shape unrotated at the origin, so the body's pose is
        // brought into the volume's frame.
        var relative = pose.Inverse().Apply(RigidPose.Of(shape.RigidBody));
        return NarrowPhase.Overlap(volume, shape, relative.Rotation, relative.Position);
    }

    /// <summary>The shapes whose bounds meet a box. The list is reused by the next call.</summary>
    public List<IDynamicTreeProxy> Near(in JBoundingBox box)
    {
        candidates.Clear();
        tree.Query(candidates, box);
        return candidates;
    }

    public void InBox(RigidPose pose, Vector3 halfSize, LayerMask layers, bool triggers, List<Collider> found)
    {
        found.Clear();
        var box = SupportPrimitives.CreateBox(halfSize);
        var reach = pose.AlignedSize(halfSize);
        foreach (var proxy in Near(new JBoundingBox(pose.Position - reach, pose.Position + reach)))
        {
            var collider = ((IColliderShape)proxy).Collider;
            var isWanted = layers.Contains(collider.Owner.Layer) && (triggers || !collider.IsTrigger);
            // A collider reached through several shapes is added once, and its remaining shapes
            // skip the exact test.
            if (isWanted && !found.Contains(collider) && Overlap(box, pose, (RigidBodyShape)proxy))
            {
                found.Add(collider);
            }
        }
    }
}
