using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>A length of road as a run of cross-sections, along which strips and profiles are drawn.</summary>
public sealed class Stretch(IReadOnlyList<RoutePoint> points)
{
    /// <summary>Metres that one repeat of the asphalt's texture covers.</summary>
    private const float AsphaltSize = 8;

    /// <summary>Metres by which paint lies above the asphalt.</summary>
    public const float PaintHeight = 0.012f;

    public IReadOnlyList<RoutePoint> Points => points;

    /// <summary>The pairs of neighbouring cross-sections.</summary>
    public IEnumerable<(RoutePoint From, RoutePoint To)> Steps => points.Zip(points.Skip(1));

    /// <summary>The stretch between two distances, in steps of about the given length.</summary>
    public static Stretch Of(Route route, float from, float to, float step)
    {
        var steps = Math.Max(1, (int)MathF.Round((to - from) / step));
        return new Stretch([.. Enumerable.Range(0, steps + 1).Select(i => route.Along(float.Lerp(from, to, (float)i / steps)))]);
    }

    /// <summary>A point of the road's surface, or of paint on it.</summary>
    public static Vertex OnAsphalt(RoutePoint point, float right, Color color, float up = 0) =>
        new(point.Beside(right, up), default, new Vector2(right, point.Distance) / AsphaltSize, color);

    /// <summary>A point of a verge, textured to match the terrain.</summary>
    public static Vertex OnGround(RoutePoint point, float right, Color color, float up = 0) =>
        new(point.Beside(right, up), default, point.Beside(right).OnMap() / Terrain.TextureSize, color);

    /// <summary>A sheet whose columns run from left to right; for a <paramref name="side"/> of -1, from right to left.</summary>
    public void Strip(MeshBuilder mesh, int columns, Func<RoutePoint, int, Vertex> vertex, int side = 1) =>
        mesh.Sheet(columns, points.Count, (column, row) => vertex(points[row], side > 0 ? column : columns - 1 - column));

    /// <summary>A painted line whose middle is so many metres right of the road's.</summary>
    public void Line(MeshBuilder mesh, float right, float width, Color color) =>
        Strip(mesh, 2, (point, edge) => OnAsphalt(point, right + (edge - 0.5f) * width, color, PaintHeight));

    public bool Covers(float distance) => distance >= points[0].Distance && distance < points[^1].Distance;

    /// <summary>Drags a profile of (metres behind the barrier line, height) along one side. Going up it faces the road.</summary>
    public void AlongBarrier(MeshBuilder mesh, int side, ReadOnlySpan<Vector2> profile, Color color)
    {
        for (var face = 0; face + 1 < profile.Length; face++)
        {
            Vector2[] edges = [profile[face], profile[face + 1]];
            Strip(mesh, 2, (point, edge) => Corner(point, edges[edge]), side);
        }

        // The foot of a barrier is in its own shade, and grimy.
        Vertex Corner(RoutePoint point, Vector2 offset) =>
            new(point.BehindBarrier(side, offset.X, offset.Y), default, default, color * (offset.Y > 0.05f ? 1 : 0.66f));
    }
}
