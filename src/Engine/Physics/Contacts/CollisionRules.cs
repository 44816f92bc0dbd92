using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>Tells the solver which colliders stop each other, and how they rub and bounce when they do.</summary>
internal sealed class CollisionRules : IBroadPhaseFilter
{
    /// <summary>
    /// Metres that a swept body may close on a fixed triangle within a step and still be stopped by the contacts alone, as
    /// it would be without sweeping; far less than any body is thick.
    /// </summary>
    private const float UnsweptApproach = 0.05f;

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

    /// <summary>Asked for every pair the tree finds, and again for every pair that a swept body may run into.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (first, second) = (ColliderOf(proxyA), ColliderOf(proxyB));
        return !first.IsTrigger && !second.IsTrigger && first.Notices(second) && !AreOne(first.Body, second.Body)
            && !IsSweepNeedless(proxyA, proxyB);
    }

    /// <summary>
    /// Whether the pair is a swept body and a fixed triangle that it hardly moves towards this step, so that a sweep could
    /// find nothing that the contacts miss. A car running fast along its road closes on it only as fast as its springs
    /// work, and most of what its sweep would test is the road beneath it.
    /// </summary>
    private bool IsSweepNeedless(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (triangle, other) = proxyA is TriangleShape a ? (a, proxyB) : (proxyB as TriangleShape, proxyA);
        if (triangle is null || other is not RigidBodyShape { RigidBody: var body } shape || !SolverAccess.IsSweeping(body.World))
        {
            return false;
        }

        ref var data = ref body.Data;
        var normal = triangle.Mesh.Indices[triangle.Index].Normal;
        JVector.Transform(normal, triangle.RigidBody.Data.Orientation, out normal);
        shape.CalculateBoundingBox(data.Orientation, data.Position, out var bounds);
        var reach = JVector.Max(JVector.Abs(bounds.Min - data.Position), JVector.Abs(bounds.Max - data.Position)).Length();
        var closing = MathF.Abs(JVector.Dot(data.Velocity, normal)) + (data.AngularVelocity % normal).Length() * reach;
        return closing * Time.Step < UnsweptApproach;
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
