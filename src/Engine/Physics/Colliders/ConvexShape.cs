using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>A convex solid, placed relative to the centre of mass of the body that carries it.</summary>
internal sealed class ConvexShape(Collider collider, RigidBodyShape solid, Vector3 offset, Quaternion rotation)
    : TransformedShape(solid, offset, JMatrix.CreateFromQuaternion(rotation)), IColliderShape
{
    public Collider Collider => collider;

    /// <summary>Hands the ray to the solid, whose own test is exact where the general one only comes close.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var start = JVector.ConjugatedTransform(origin - Translation, rotation);
        var hit = OriginalShape.LocalRayCast(start, JVector.ConjugatedTransform(direction, rotation), out normal, out lambda);
        normal = JVector.Transform(normal, rotation);
        return hit;
    }
}
