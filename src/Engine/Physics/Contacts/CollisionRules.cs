using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace TUVA.Engine;

/// <summary>Tells the solver which colliders stop each other, and how they rub and bounce when they do.</summary>
internal sealed class CollisionRules : IBroadPhaseFilter
{
    /// <summary>Whether two bodies are the same, or tied together by a joint.</summary>
    public static bool AreOne(Body? first, Body? second) =>
        first != null && second != null && (first == second || first.Partner == second || second.Partner == first);

    /// <summary>
    /// The part of the rules that lasts as long as the shapes do; the tree keeps no pair that fails it. Two pieces of
    /// scenery are fixed for good, so they never meet, however much of a circuit overlaps.
    /// </summary>
    public static bool CouldCollide(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
        !(IsFixed(first) && IsFixed(second))
        && Jitter2.World.DefaultDynamicTreeFilter(first, second)
        && !ColliderOf(first).IsTrigger
        && !ColliderOf(second).IsTrigger;

    public static void ApplyMaterials(Arbiter arbiter)
    {
        var (first, second) = CollidersOf(arbiter);
        ref var contact = ref arbiter.Handle.Data;
        contact.Friction = MathF.Sqrt(first.Surface.Friction * second.Surface.Friction);
        contact.Restitution = (first.Surface.Bounciness + second.Surface.Bounciness) / 2;
    }

    /// <summary>In the order of the arbiter's bodies.</summary>
    public static (Collider First, Collider Second) CollidersOf(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        return (ColliderOf(arbiter.Body1, key), ColliderOf(arbiter.Body2, key));
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (first, second) = (ColliderOf(proxyA), ColliderOf(proxyB));
        return !first.IsTrigger && !second.IsTrigger && first.Notices(second) && !AreOne(first.Body, second.Body);
    }

    private static bool IsFixed(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Static };

    private static Collider ColliderOf(IDynamicTreeProxy proxy) => ((IColliderShape)proxy).Collider;

    private static Collider ColliderOf(RigidBody solid, ArbiterKey key)
    {
        if (solid.Tag is Collider scenery)
        {
            return scenery;
        }

        foreach (var shape in solid.Shapes)
        {
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
            {
                return ColliderOf(shape);
            }
        }

        throw new InvalidOperationException("A contact names a shape that its body does not have.");
    }
}
