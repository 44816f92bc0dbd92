using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>One triangle of a mesh collider. It is solid from its front only.</summary>
internal sealed class FaceShape(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    /// <summary>A share of the triangle's size. Without it a ray along a shared edge misses both triangles.</summary>
    private const float EdgeTolerance = 1e-4f;

    public Collider Collider => collider;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly var face = ref Mesh.Indices[Index];
        var corner = Mesh.Vertices[face.IndexA];
        var edge1 = Mesh.Vertices[face.IndexB] - corner;
        var edge2 = Mesh.Vertices[face.IndexC] - corner;
        var across = JVector.Cross(direction, edge2);
        var facing = JVector.Dot(edge1, across);
        normal = face.Normal;
        lambda = 0;
        if (facing <= 0)
        {
            return false;
        }

        var fromCorner = origin - corner;
        var along = JVector.Cross(fromCorner, edge1);
        var u = JVector.Dot(fromCorner, across) / facing;
        var v = JVector.Dot(direction, along) / facing;
        lambda = JVector.Dot(edge2, along) / facing;
        return lambda >= 0 && u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1 + EdgeTolerance;
    }
}
