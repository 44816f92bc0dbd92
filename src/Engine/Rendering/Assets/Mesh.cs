namespace TUVA.Engine;

/// <summary>
/// Triangles as plain arrays, which any thread may build. A triangle (a, b, c) faces along cross(b - a, c - a).
/// The optional arrays are either empty or as long as <see cref="Positions"/>.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds? bounds;

    public Vector3[] Positions { get; set; } = [];

    /// <summary>Unit normals; a mesh without them is lit as if it faced up.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Optional. (0, 0) is a texture's top left corner.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Optional tints, multiplied with the material's colour and texture.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Optional. Lets a single <see cref="Shading.Coated"/> material cover paint, glass, rubber and the rest.</summary>
    public Finish[] Finishes { get; set; } = [];

    /// <summary>Three to a triangle.</summary>
    public int[] Indices { get; set; } = [];

    /// <summary>Optional runs of <see cref="Indices"/>, one for each material slot. Without them there is one slot.</summary>
    public MeshPart[] Parts { get; set; } = [];

    /// <summary>Rises with every <see cref="MarkChanged"/>, so that copies made from the mesh know when they are stale.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public int PartCount => Math.Max(1, Parts.Length);

    /// <summary>The box round the vertices when it was first read or last recalculated.</summary>
    public Bounds Bounds => bounds ??= Bounds.Around(Positions);

    public MeshPart Part(int slot) => Parts.Length == 0 ? new MeshPart(0, Indices.Length) : Parts[slot];

    /// <summary>Call after changing a mesh that may already have been drawn.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds() => bounds = Bounds.Around(Positions);

    /// <summary>
    /// The normals for these vertices moved elsewhere. Each turns as its faces do, so smooth stays smooth and creases stay.
    /// </summary>
    public Vector3[] NormalsWhenBent(Vector3[] positions)
    {
        (var before, var after) = (NormalsOfFaces(Positions), NormalsOfFaces(positions));
        return [.. Normals.Select((normal, i) => after[i] == before[i] ? normal : (normal + after[i] - before[i]).Normalized())];
    }

    /// <summary>A mesh with positions and normals of its own, to be bent; the other arrays stay shared.</summary>
    public Mesh Copy() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Uvs = Uvs,
        Colors = Colors,
        Finishes = Finishes,
        Indices = Indices,
        Parts = Parts,
    };

    private Vector3[] NormalsOfFaces(Vector3[] positions)
    {
        var sums = new Vector3[positions.Length];
        for (var i = 0; i < Indices.Length; i += 3)
        {
            (var a, var b, var c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }

        return Array.ConvertAll(sums, sum => sum == Vector3.Zero ? Vectors.Up : Vector3.Normalize(sum));
    }
}
