namespace TUVA.Content.Modelling;

/// <summary>Paints a <see cref="Texture"/> with anti-aliased shapes. Coordinates are pixels from the top left.</summary>
public sealed class Painter
{
    /// <summary>
    /// Colour and opacity, not premultiplied: clear pixels keep the background's colour, so cut-outs get no dark rim.
    /// </summary>
    private readonly Vector4[] pixels;

    public Painter(int width, int height, Color background = default)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
        Array.Fill(pixels, ToVector(background));
    }

    public int Width { get; }

    public int Height { get; }

    public Area Whole => new(0, 0, Width, Height);

    public Color this[int x, int y]
    {
        get
        {
            var pixel = pixels[y * Width + x];
            return new Color(pixel.X, pixel.Y, pixel.Z, pixel.W);
        }

        set => pixels[y * Width + x] = ToVector(value);
    }

    /// <summary>Replaces every pixel of an area by a function of its place in the area, from (0, 0) to (1, 1).</summary>
    public void Shade(Area area, Func<Vector2, Color> shader)
    {
        var (left, top, right, bottom) = Clip(area);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                this[x, y] = shader((new Vector2(x + 0.5f, y + 0.5f) - area.Min) / area.Size);
            }
        }
    }

    /// <summary>
    /// Paints where a signed distance in pixels is negative, within <paramref name="bounds"/>.
    /// The edge fades over <paramref name="softness"/> pixels.
    /// </summary>
    public void Fill(Area bounds, Func<Vector2, float> distance, Color color, float softness = 1)
    {
        var paint = ToVector(color);
        var (left, top, right, bottom) = Clip(bounds.Grown(softness));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)) / softness, 0, 1);
                Blend(ref pixels[y * Width + x], paint, coverage * paint.W);
            }
        }
    }

    public void Gradient(Area area, Color top, Color bottom) => Shade(area, place => Color.Lerp(top, bottom, place.Y));

    public void Rectangle(Area area, Color color, float cornerRadius = 0, float softness = 1)
    {
        var centre = area.Centre;
        var inner = area.Size / 2 - new Vector2(cornerRadius);
        Fill(area, Distance, color, softness);

        float Distance(Vector2 point)
        {
            var outside = Vector2.Abs(point - centre) - inner;
            return Vector2.Max(outside, Vector2.Zero).Length() + MathF.Min(MathF.Max(outside.X, outside.Y), 0) - cornerRadius;
        }
    }

    public void Circle(Vector2 centre, float radius, Color color, float softness = 1) =>
        Fill(Area.Around(centre).Grown(radius), point => Vector2.Distance(point, centre) - radius, color, softness);

    public void Ring(Vector2 centre, float radius, float thickness, Color color) => Fill(
        Area.Around(centre).Grown(radius + thickness),
        point => MathF.Abs(Vector2.Distance(point, centre) - radius) - thickness / 2,
        color);

    /// <summary>A round-ended stroke, which tapers when it is given another thickness for its end.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color, float? endThickness = null)
    {
        var end = endThickness ?? thickness;
        Fill(Area.Around(from, to).Grown(MathF.Max(thickness, end) / 2), Distance, color);

        float Distance(Vector2 point)
        {
            var along = Polygons.FractionAlong(point, from, to);
            return Vector2.Distance(point, Vector2.Lerp(from, to, along)) - float.Lerp(thickness, end, along) / 2;
        }
    }

    public void Polyline(IReadOnlyList<Vector2> points, float thickness, Color color)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            Line(points[i], points[i + 1], thickness, color);
        }
    }

    public void Polygon(Vector2[] outline, Color color, float softness = 1) =>
        Fill(Area.Around(outline), point => Polygons.SignedDistance(outline, point), color, softness);

    public Texture ToTexture(string name = "", bool repeats = false, bool keepsPixels = true)
    {
        var texture = new Texture(Width, Height) { Name = name, Repeats = repeats, KeepsPixels = keepsPixels };
        CopyTo(texture, 0, 0);
        return texture;
    }

    /// <summary>Puts the picture into a larger texture, its top left corner at the given pixel.</summary>
    public void CopyTo(Texture texture, int left, int top)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                texture[left + x, top + y] = this[x, y];
            }
        }
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static void Blend(ref Vector4 pixel, Vector4 paint, float opacity)
    {
        if (opacity > 0)
        {
            var total = opacity + pixel.W * (1 - opacity);
            pixel = Vector4.Lerp(pixel, paint, opacity / total) with { W = total };
        }
    }

    private (int Left, int Top, int Right, int Bottom) Clip(Area area) => (
        Math.Max(0, (int)MathF.Floor(area.X)),
        Math.Max(0, (int)MathF.Floor(area.Y)),
        Math.Min(Width, (int)MathF.Ceiling(area.Max.X)),
        Math.Min(Height, (int)MathF.Ceiling(area.Max.Y)));
}
