using System.Runtime.InteropServices;

namespace TUVA.Engine;

/// <summary>
/// One frame of the interface as triangles in window pixels, for the host to draw in order. Edges are smoothed by a fringe
/// one pixel wide that fades out, so no multisampling is needed.
/// </summary>
public sealed class DrawList
{
    private const float Fringe = 0.5f;

    /// <summary>How far the fringe of a needle-sharp corner may reach, in fringe widths squared.</summary>
    private const float MitreLimit = 8;

    private readonly List<DrawVertex> vertices = [];
    private readonly List<DrawBatch> batches = [];

    public GlyphAtlas Atlas { get; } = new();

    /// <summary>Three to a triangle, wound either way.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>What is added from now on is cut to this rectangle.</summary>
    public Rect Clip { get; set; }

    /// <summary>Multiplies every colour that is added from now on.</summary>
    public Color Tint { get; set; } = Color.White;

    internal Matrix3x2 Turn { get; set; } = Matrix3x2.Identity;

    /// <summary>
    /// Fills a polygon whose corners run clockwise. It is cut into slices between its first and last corner, its second
    /// and last but one, and so on, so it must be convex or a ribbon that goes out along one side and back along the other.
    /// </summary>
    public void Fill(ReadOnlySpan<Vector2> corners, Paint paint)
    {
        Span<Vector2> mitres = stackalloc Vector2[corners.Length];
        FindMitres(corners, mitres);
        Begin(null);
        Span<DrawVertex> inner = stackalloc DrawVertex[corners.Length];
        for (var index = 0; index < corners.Length; index++)
        {
            inner[index] = Solid(corners[index] - mitres[index] * Fringe, paint, 1);
        }

        for ((var front, var back) = (0, corners.Length - 1); back - front > 1; front++, back--)
        {
            AddQuad(inner[front], inner[front + 1], inner[back - 1], inner[back]);
        }

        AddRing(corners, mitres, paint, (-Fringe, 1), (Fringe, 0));
        End();
    }

    /// <summary>Draws a line just inside a polygon whose corners run clockwise.</summary>
    public void Outline(ReadOnlySpan<Vector2> corners, float width, Paint paint)
    {
        Span<Vector2> mitres = stackalloc Vector2[corners.Length];
        FindMitres(corners, mitres);
        Begin(null);
        AddRing(corners, mitres, paint, (-Fringe, 1), (Fringe, 0));
        if (width > 2 * Fringe)
        {
            AddRing(corners, mitres, paint, (Fringe - width, 1), (-Fringe, 1));
        }

        AddRing(corners, mitres, paint, (-Fringe - width, 0), (Fringe - width, 1));
        End();
    }

    /// <summary>Stretches a part of a texture, or of the atlas when there is none, over a rectangle.</summary>
    public void Image(Texture? texture, Rect area, Rect uv, Color color)
    {
        var rgba = Pack(color, 1);
        Begin(texture);
        AddQuad(Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.One), Corner(Vector2.UnitY));
        End();

        DrawVertex Corner(Vector2 fraction) => new(Vector2.Transform(area.PointAt(fraction), Turn), uv.PointAt(fraction), rgba);
    }

    /// <summary>Draws one glyph from its origin on the baseline; <paramref name="size"/> is the em in pixels.</summary>
    public void Glyph(Font font, int glyph, float size, Vector2 origin, Color color)
    {
        const int LargestPhased = 40;
        const int LargestExact = 112;
        const int LargestStored = 256;

        // Huge text is often animated; drawing it from one stored size keeps the atlas from filling up.
        var stored = size > LargestExact ? LargestStored : (int)MathF.Round(size);
        var zoom = size > LargestExact ? size / LargestStored : 1;
        var left = stored > LargestPhased ? MathF.Round(origin.X) : MathF.Floor(origin.X);
        var phase = stored > LargestPhased ? 0 : (int)((origin.X - left) * GlyphAtlas.Phases);
        var entry = Atlas.Get(font, glyph, stored, phase);
        Image(null, entry.Quad.Scaled(zoom).Moved(new Vector2(left, MathF.Round(origin.Y))), entry.Uv, color);
    }

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
        if (Atlas.IsFull)
        {
            Atlas.Clear();
        }
    }

    /// <summary>For each corner, the step that moves both of its edges outwards by one pixel.</summary>
    private static void FindMitres(ReadOnlySpan<Vector2> corners, Span<Vector2> mitres)
    {
        var before = Outward(corners[^1], corners[0]);
        for (var index = 0; index < corners.Length; index++)
        {
            var after = Outward(corners[index], corners[(index + 1) % corners.Length]);
            var mean = before == Vector2.Zero || after == Vector2.Zero ? before + after : (before + after) / 2;
            mitres[index] = mean / MathF.Max(mean.LengthSquared(), 1 / MitreLimit);
            before = after;
        }
    }

    private static Vector2 Outward(Vector2 from, Vector2 to)
    {
        const float ShortestEdge = 0.01f;
        var length = Vector2.Distance(from, to);
        return length < ShortestEdge ? Vector2.Zero : new Vector2(to.Y - from.Y, from.X - to.X) / length;
    }

    private void AddRing(
        ReadOnlySpan<Vector2> corners,
        ReadOnlySpan<Vector2> mitres,
        in Paint paint,
        (float Distance, float Alpha) inner,
        (float Distance, float Alpha) outer)
    {
        var lastInner = Solid(corners[^1] + mitres[^1] * inner.Distance, paint, inner.Alpha);
        var lastOuter = Solid(corners[^1] + mitres[^1] * outer.Distance, paint, outer.Alpha);
        for (var index = 0; index < corners.Length; index++)
        {
            var nextInner = Solid(corners[index] + mitres[index] * inner.Distance, paint, inner.Alpha);
            var nextOuter = Solid(corners[index] + mitres[index] * outer.Distance, paint, outer.Alpha);
            AddQuad(lastInner, lastOuter, nextOuter, nextInner);
            (lastInner, lastOuter) = (nextInner, nextOuter);
        }
    }

    private void AddQuad(DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d)
    {
        ReadOnlySpan<DrawVertex> triangles = [a, b, c, a, c, d];
        vertices.AddRange(triangles);
    }

    private DrawVertex Solid(Vector2 point, in Paint paint, float alpha) =>
        new(Vector2.Transform(point, Turn), GlyphAtlas.SolidUv, Pack(paint.At(point), alpha));

    private uint Pack(Color color, float alpha)
    {
        var tinted = new Vector4(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A * alpha);
        var bytes = Vector4.Clamp(tinted, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    private void Begin(Texture? texture)
    {
        if (batches.Count == 0 || batches[^1].Texture != texture || batches[^1].Clip != Clip)
        {
            batches.Add(new DrawBatch(texture, Clip, vertices.Count, 0));
        }
    }

    private void End() => batches[^1] = batches[^1] with { VertexCount = vertices.Count - batches[^1].FirstVertex };
}
