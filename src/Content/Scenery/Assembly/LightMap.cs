using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>
/// The shadows and lamplight on the ground round a road, baked once so that they cost nothing and reach any distance.
/// </summary>
public sealed class LightMap
{
    private const float MetresPerPixel = 0.6f;
    private const float Margin = 90;

    /// <summary>Pixels between the points at which the shadows of hills are worked out.</summary>
    private const int HillStride = 8;

    private const byte Sunlit = 255;

    /// <summary>The sun's visibility before it is softened into the texture. Only the bake reads it.</summary>
    private byte[] sun;
    private readonly int width;
    private readonly int height;

    private LightMap(Area area)
    {
        width = (int)(area.Width / MetresPerPixel);
        height = (int)(area.Height / MetresPerPixel);
        Area = area with { Width = width * MetresPerPixel, Height = height * MetresPerPixel };
        Texture = new Texture(width, height) { Name = "Light map", Repeats = false, HasMipmaps = false, KeepsPixels = false };
        sun = new byte[width * height];
    }

    /// <summary>The rectangle of the map that it covers; beyond it the ground is in full sun.</summary>
    public Area Area { get; }

    /// <summary>Lamplight in red, green and blue, and the sun's visibility in alpha.</summary>
    public Texture Texture { get; }

    /// <summary>
    /// The same at half the resolution, for lighting the cars. It stays readable here, where the full map goes to the
    /// graphics card alone.
    /// </summary>
    public Texture Coarse { get; private set; } = null!;

    /// <summary>The pixels that may be painted: all but a border, which is what the ground beyond the map gets.</summary>
    private Area Inner => new Area(0, 0, width, height).Grown(-3);

    public static LightMap Bake(Route route, Terrain terrain, IEnumerable<PlacedProp> props, Vector3 towardsSun, Texture leaves)
    {
        var map = new LightMap(route.Extent.Grown(Margin));
        var casters = props.SelectMany(prop => Repeats(prop, terrain.Relief.Period))
            .Where(prop => map.Area.Contains(prop.Position.OnMap()))
            .ToList();
        map.ShadeHills(terrain, towardsSun);
        Parallel.ForEach(casters, prop => map.CastShadow(prop, towardsSun, leaves));
        Parallel.For(0, map.height, map.SoftenRow);
        map.sun = [];
        map.AddLamps(casters);
        map.Coarse = Halved(map.Texture);
        return map;
    }

    /// <summary>Each pixel the mean of a square of four; an odd last row or column is left out.</summary>
    private static Texture Halved(Texture full)
    {
        const int Channels = Texture.BytesPerPixel;
        var half = new Texture(Math.Max(1, full.Width / 2), Math.Max(1, full.Height / 2)) { Name = "Light for cars" };
        var (pixels, row) = (full.Pixels, full.Width * Channels);
        for (var y = 0; y < half.Height; y++)
        {
            for (var x = 0; x < half.Width; x++)
            {
                var corner = 2 * y * row + 2 * x * Channels;
                var right = 2 * x + 1 < full.Width ? Channels : 0;
                var down = 2 * y + 1 < full.Height ? row : 0;
                for (var c = 0; c < Channels; c++)
                {
                    var i = corner + c;
                    var sum = pixels[i] + pixels[i + right] + pixels[i + down] + pixels[i + right + down];
                    half.Pixels[(y * half.Width + x) * Channels + c] = (byte)((sum + 2) / 4);
                }
            }
        }

        return half;
    }

    /// <summary>A prop and, on land that repeats, its copies just before the start and beyond the end.</summary>
    private static IEnumerable<PlacedProp> Repeats(PlacedProp prop, float period) => period == 0
        ? [prop]
        : Enumerable.Range(-1, 3).Select(lap => prop with { Position = prop.Position + new Vector3(0, 0, lap * period) });

    private Vector2 ToPixels(Vector2 place) => (place - Area.Min) / MetresPerPixel;

    private void ShadeHills(Terrain terrain, Vector3 towardsSun)
    {
        var columns = width / HillStride + 2;
        var lit = new float[columns * (height / HillStride + 2)];
        Parallel.For(0, lit.Length, i =>
        {
            var pixel = new Vector2(i % columns, i / columns) * HillStride;
            var isInside = Inner.Grown(-2 * HillStride).Contains(pixel);
            var shaded = isInside && terrain.IsShaded(Area.Min + pixel * MetresPerPixel, towardsSun);
            lit[i] = shaded ? 0 : Sunlit;
        });

        Parallel.For(0, height, y =>
        {
            var down = y % HillStride / (float)HillStride;
            for (var x = 0; x < width; x++)
            {
                var cell = y / HillStride * columns + x / HillStride;
                var across = x % HillStride / (float)HillStride;
                var upper = float.Lerp(lit[cell], lit[cell + 1], across);
                var lower = float.Lerp(lit[cell + columns], lit[cell + columns + 1], across);
                sun[y * width + x] = (byte)(float.Lerp(upper, lower, down) + 0.5f);
            }
        });
    }

    /// <summary>
    /// Flattens a prop along the sun's rays on to the level of its foot. Pixels only ever darken, so threads may overlap.
    /// </summary>
    private void CastShadow(PlacedProp prop, Vector3 towardsSun, Texture leaves)
    {
        if (prop.NearModel is not { } model || !prop.Prop.CastsShadow)
        {
            return;
        }

        var pose = prop.Pose;
        var slant = towardsSun.OnMap() / towardsSun.Y;
        foreach (var (surface, mesh) in model.Layers.Where(layer => layer.Surface <= Surface.Cards))
        {
            Rasteriser.Draw(mesh, Flatten, Inner, (x, y, weights, triangle) =>
            {
                ref var pixel = ref sun[y * width + x];
                if (pixel > 0 && (surface < Surface.Foliage || IsLeaf(Rasteriser.Between(mesh, triangle, weights))))
                {
                    pixel = 0;
                }
            });
        }

        bool IsLeaf(Vertex point) => Rasteriser.Sample(leaves, point.Uv).A > 0.5f;

        Vector2 Flatten(Vector3 local)
        {
            var position = Vector3.Transform(local, pose);
            return ToPixels(position.OnMap() - slant * MathF.Max(0, position.Y - prop.Position.Y));
        }
    }

    private void SoftenRow(int y)
    {
        var above = sun.AsSpan(Math.Max(y - 1, 0) * width, width);
        var row = sun.AsSpan(y * width, width);
        var below = sun.AsSpan(Math.Min(y + 1, height - 1) * width, width);
        var pixels = Texture.Pixels.AsSpan(y * width * Texture.BytesPerPixel);
        var left = 4 * Sunlit;
        var middle = left;
        for (var x = 0; x < width; x++)
        {
            var next = Math.Min(x + 1, width - 1);
            var right = above[next] + 2 * row[next] + below[next];
            pixels[x * Texture.BytesPerPixel + 3] = (byte)((left + 2 * middle + right) / 16);
            (left, middle) = (middle, right);
        }
    }

    private void AddLamps(List<PlacedProp> props)
    {
        foreach (var prop in props)
        {
            var pose = prop.Pose;
            foreach (var lamp in prop.Prop.Near.Lamps)
            {
                AddPool(ToPixels(Vector3.Transform(lamp.Centre, pose).OnMap()), lamp.Radius / MetresPerPixel, lamp.Color);
            }
        }
    }

    private void AddPool(Vector2 centre, float radius, Color color)
    {
        var min = Vector2.Max(centre - new Vector2(radius), Inner.Min);
        var max = Vector2.Min(centre + new Vector2(radius), Inner.Max);
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var strength = Noise.Ramp(radius, 0, Vector2.Distance(centre, new Vector2(x + 0.5f, y + 0.5f)));
                var old = Texture[x, y];
                Texture[x, y] = new Color(Screen(old.R, color.R), Screen(old.G, color.G), Screen(old.B, color.B), old.A);

                float Screen(float under, float over) => under + (1 - under) * over * strength;
            }
        }
    }
}
