using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>
/// Collects a frame's unlit quads, relative to the eye, and draws them in one call for each change of material.
/// </summary>
internal sealed class SpriteBatch(SurfacePainter painter) : IDisposable
{
    private readonly List<GpuVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<(Material Material, int FirstIndex)> runs = [];
    private readonly GpuMesh mesh = new();

    public void Use(Material material)
    {
        if (runs.Count == 0 || runs[^1].Material != material)
        {
            runs.Add((material, indices.Count));
        }
    }

    /// <summary>
    /// Adds a quad that shows the whole texture and reaches <paramref name="right"/> and <paramref name="up"/> either way.
    /// </summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var first = vertices.Count;
        vertices.Add(new GpuVertex(center - right + up, Vector3.UnitY, Vector2.Zero, color));
        vertices.Add(new GpuVertex(center + right + up, Vector3.UnitY, Vector2.UnitX, color));
        vertices.Add(new GpuVertex(center + right - up, Vector3.UnitY, Vector2.One, color));
        vertices.Add(new GpuVertex(center - right - up, Vector3.UnitY, Vector2.UnitY, color));
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    /// <summary>Draws and forgets the quads.</summary>
    public void Flush()
    {
        if (indices.Count > 0)
        {
            mesh.Upload(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        }

        for (var i = 0; i < runs.Count; i++)
        {
            (var material, var first) = runs[i];
            var count = (i + 1 < runs.Count ? runs[i + 1].FirstIndex : indices.Count) - first;
            if (count > 0)
            {
                painter.PrepareSprites(material);
                painter.Submit(mesh, new MeshPart(first, count));
            }
        }

        vertices.Clear();
        indices.Clear();
        runs.Clear();
    }

    public void Dispose() => mesh.Dispose();
}
