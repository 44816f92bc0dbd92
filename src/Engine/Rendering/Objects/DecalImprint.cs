namespace TUVA.Engine;

/// <summary>The painted triangles of a mesh that face a projector, trimmed to its box and given the picture's uvs.</summary>
internal sealed class DecalImprint
{
    /// <summary>A face turned further from the projector than this cosine would only smear the picture.</summary>
    private const float LeastFacing = 0.15f;

    private static readonly Vector3[] BoxSides =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    private readonly List<Corner> corners = [];
    private List<Corner> polygon = [];
    private List<Corner> trimmed = [];
    private Mesh? source;
    private int sourceVersion;

    /// <summary>Kept from the first cut, so that a picture stays on its panel when the panel comes loose.</summary>
    private Matrix4x4? placement;

    public Mesh Mesh { get; } = new();

    public bool Fits(Mesh surface) => surface == source && surface.Version == sourceVersion;

    /// <param name="surface">The mesh that takes the picture.</param>
    /// <param name="toBox">From the surface's space to the one in which the box runs from -0.5 to 0.5.</param>
    public void Cut(Mesh surface, Matrix4x4 toBox)
    {
        (source, sourceVersion) = (surface, surface.Version);
        placement ??= toBox;
        corners.Clear();
        for (var first = 0; first < surface.Indices.Length; first += 3)
        {
            AddTriangle(surface, surface.Indices.AsSpan(first, 3), placement.Value);
        }

        Mesh.Positions = [.. corners.Select(corner => corner.Position)];
        Mesh.Normals = [.. corners.Select(corner => corner.Normal)];
        Mesh.Uvs = [.. corners.Select(corner => new Vector2(0.5f + corner.InBox.X, 0.5f - corner.InBox.Y))];
        Mesh.Indices = [.. Enumerable.Range(0, corners.Count)];
        Mesh.RecalculateBounds();
        Mesh.MarkChanged();
    }

    private void AddTriangle(Mesh surface, ReadOnlySpan<int> triangle, in Matrix4x4 toBox)
    {
        if (surface.Finishes.Length > 0 && surface.Finishes[triangle[0]] != Finish.Paint)
        {
            return;
        }

        polygon.Clear();
        foreach (var vertex in triangle)
        {
            var normal = surface.Normals.Length > 0 ? surface.Normals[vertex] : Vector3.UnitY;
            polygon.Add(new Corner(surface.Positions[vertex], normal, Vector3.Transform(surface.Positions[vertex], toBox)));
        }

        var towardsProjector = -Vector3.Normalize(new Vector3(toBox.M13, toBox.M23, toBox.M33));
        if (Vector3.Dot(polygon[0].Normal + polygon[1].Normal + polygon[2].Normal, towardsProjector) < 3 * LeastFacing)
        {
            return;
        }

        foreach (var side in BoxSides)
        {
            Trim(side);
        }

        for (var i = 2; i < polygon.Count; i++)
        {
            corners.AddRange(polygon[0], polygon[i - 1], polygon[i]);
        }
    }

    private void Trim(Vector3 side)
    {
        trimmed.Clear();
        for (var i = 0; i < polygon.Count; i++)
        {
            (var from, var to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var fromOutside = Vector3.Dot(from.InBox, side) - 0.5f;
            var toOutside = Vector3.Dot(to.InBox, side) - 0.5f;
            if (fromOutside <= 0)
            {
                trimmed.Add(from);
            }

            if (fromOutside <= 0 != toOutside <= 0)
            {
                trimmed.Add(from.Towards(to, fromOutside / (fromOutside - toOutside)));
            }
        }

        (polygon, trimmed) = (trimmed, polygon);
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector3 InBox)
    {
        public Corner Towards(Corner other, float amount) => new(
            Vector3.Lerp(Position, other.Position, amount),
            Vector3.Lerp(Normal, other.Normal, amount),
            Vector3.Lerp(InBox, other.InBox, amount));
    }
}
