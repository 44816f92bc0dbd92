using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Draws a mesh flat on the processor, for the pictures that are baked from models.</summary>
internal static class Rasteriser
{
    /// <summary>
    /// Receives a covered pixel, the weights there of its triangle's corners, and the first of that triangle's indices.
    /// </summary>
    public delegate void Plot(int x, int y, Vector3 weights, int triangle);

    /// <summary>Visits the pixels inside <paramref name="clip"/> that each triangle covers, whichever way it faces.</summary>
    public static void Draw(MeshBuilder mesh, Func<Vector3, Vector2> project, Area clip, Plot plot)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = project(vertices[indices[i]].Position);
            var b = project(vertices[indices[i + 1]].Position);
            var c = project(vertices[indices[i + 2]].Position);
            Fill(a, b, c, clip, i, plot);
        }
    }

    /// <summary>The point of a triangle at which its corners have the given weights.</summary>
    public static Vertex Between(MeshBuilder mesh, int triangle, Vector3 weights)
    {
        ref var a = ref mesh.Vertices[mesh.Indices[triangle]];
        ref var b = ref mesh.Vertices[mesh.Indices[triangle + 1]];
        ref var c = ref mesh.Vertices[mesh.Indices[triangle + 2]];
        return new Vertex(
            a.Position * weights.X + b.Position * weights.Y + c.Position * weights.Z,
            a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z,
            a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z,
            Color.Lerp(Color.Lerp(a.Color, b.Color, weights.Y / (weights.X + weights.Y + 1e-6f)), c.Color, weights.Z));
    }

    public static Color Sample(Texture texture, Vector2 uv) => texture[(int)(uv.X * texture.Width), (int)(uv.Y * texture.Height)];

    private static void Fill(Vector2 a, Vector2 b, Vector2 c, Area clip, int triangle, Plot plot)
    {
        var area = Polygons.Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-3f)
        {
            return;
        }

        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), clip.Min);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), clip.Max);
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - a;
                var second = Polygons.Cross(offset, c - a) / area;
                var third = Polygons.Cross(b - a, offset) / area;
                if (second >= 0 && third >= 0 && second + third <= 1)
                {
                    plot(x, y, new Vector3(1 - second - third, second, third), triangle);
                }
            }
        }
    }
}
