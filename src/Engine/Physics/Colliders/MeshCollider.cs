using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>
/// A mesh's triangles, each solid from its front, or the convex hull of its vertices. Triangles are for scenery only:
/// as a trigger or as part of a body the collider is always the hull.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>A hull of more vertices than this is thinned out to its extreme points.</summary>
    private const int MostHullPoints = 64;

    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    public bool IsConvex { get; set => Reshape(ref field, value); }

    private protected override Bounds LocalBounds(Vector3 scale) =>
        Mesh == null ? default : new Bounds(Mesh.Bounds.Center * scale, Vector3.Abs(Mesh.Bounds.Size * scale));

    private protected override RigidBodyShape? CreateSolid(Vector3 scale, out RigidPose pose)
    {
        pose = RigidPose.Identity;
        if (Mesh is not { Positions.Length: > 0 })
        {
            return null;
        }

        var points = ScaledVertices(Mesh, scale);
        return new HullShape(points.Length > MostHullPoints ? [.. ShapeHelper.SampleHull(points.AsSpan())] : points);
    }

    private protected override void AddScenery(RigidBody solid, Vector3 scale)
    {
        if (IsConvex || IsTrigger || Mesh is not { TriangleCount: > 0 })
        {
            base.AddScenery(solid, scale);
            return;
        }

        var faces = new TriangleMesh(ScaledVertices(Mesh, scale), Mesh.Indices.AsSpan(), ignoreDegenerated: true);
        for (var index = 0; index < faces.Indices.Length; index++)
        {
            solid.AddShape(new FaceShape(this, faces, index), MassInertiaUpdateMode.Preserve);
        }
    }

    private static JVector[] ScaledVertices(Mesh mesh, Vector3 scale) =>
        Array.ConvertAll(mesh.Positions, position => (JVector)(position * scale));
}
