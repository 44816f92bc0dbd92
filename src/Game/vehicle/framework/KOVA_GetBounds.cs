namespace TUVA.Vehicle;

/// <summary>Measures the meshes of an object tree. Particles and other effects do not count.</summary>
public static class KOVA_GetBounds
{
    /// <summary>The middle of the tree's meshes in world space; the origin when it has none.</summary>
    public static Vector3 GetBoundsCenter(SceneObject transform) => Measure(transform, Matrix4x4.Identity).Center;

    /// <summary>The largest half-size of the tree along its own axes.</summary>
    public static float MaxBoundsExtent(SceneObject transform)
    {
        var unturned = Matrix4x4.CreateFromQuaternion(transform.Rotation.Inverse());
        var extents = Measure(transform, unturned).Extents;
        return MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z));
    }

    /// <summary>The renderer whose mesh has the longest diagonal.</summary>
    public static MeshRenderer? GetBiggestMesh(SceneObject transform) =>
        RenderersOf(transform).MaxBy(renderer => renderer.Mesh!.Bounds.Size.Length());

    private static IEnumerable<MeshRenderer> RenderersOf(SceneObject transform) =>
        transform.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Mesh is not null);

    private static Bounds Measure(SceneObject transform, Matrix4x4 worldToFrame) => RenderersOf(transform)
        .Select(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Owner.WorldMatrix * worldToFrame))
        .DefaultIfEmpty()
        .Aggregate((all, next) => all.Including(next));
}
