/*
 * Paints surface textures by evaluating a function of uv for the pixels and adding noise layers to
 * a light base. Blotches gives broad patches, Ripples bands and Speckle fine grain, and the
 * textures mix them in different shares. Noise periods divide the frequencies they go with, so a
 * pattern continues across the tile's edge. Netting is drawn with lines instead, and Halo is the
 * one texture that does not repeat.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Repeating textures, all nearly white: they give a surface its grain and leave its colour to the vertices.</summary>
public static class Grains
{
    private const int Size = 256;

    public static Texture Asphalt() => Texture.Paint(Size, Size, uv =>
    {
        // Stretched noise, 24 cells across and 2 along; both are multiples of the period 2, so the
        // streaks still meet at the edges.
        var streaks = Noise.Fractal(new Vector2(uv.X * 24, uv.Y * 2), 2, seed: 1, period: 2) * 0.3f + Blotches(uv, 4, 2) * 0.7f;
        return Palette.Grey(0.78f + 0.13f * streaks + 0.13f * Speckle(uv));
    });

    public static Texture Ground(GroundCover cover) => Texture.Paint(2 * Size, 2 * Size, uv => cover switch
    {
        GroundCover.Grass => Grass(uv),
        GroundCover.Sand => Palette.Grey(0.8f + 0.13f * Blotches(uv, 6, 3) + 0.06f * Ripples(uv, 22) + 0.09f * Speckle(uv)),
        GroundCover.Snow => Color.Lerp(new Color(0.84f, 0.88f, 0.95f), Color.White, Blotches(uv, 5, 4) + 0.2f * Ripples(uv, 9)),
        _ => Paving(uv),
    });

    /// <summary>Beds of rock, which run along u, crossed by cracks.</summary>
    public static Texture Stone() => Texture.Paint(Size, Size, uv =>
    {
        // Bends the beds, which otherwise depend on v alone. It repeats over the tile, so the bent
        // beds do too.
        var wander = Blotches(uv, 3, 5) * 1.2f;
        var beds = Noise.Fractal(new Vector2(0, uv.Y * 12 + wander), 3, seed: 6, period: 12);
        var cracks = Noise.Ramp(0.86f, 1, Noise.Ridged(new Vector2(uv.X * 9, uv.Y * 3), 2, seed: 7, period: 3));
        var light = 0.62f + 0.36f * Noise.Ramp(0.2f, 0.75f, beds) + 0.12f * Blotches(uv, 16, 8) - 0.12f * cracks;
        return new Color(float.Lerp(light, 1, 0.2f), light, light * 0.98f);
    });

    public static Texture Netting()
    {
        const int Side = 32;
        var wire = Palette.Grey(0.75f);
        var painter = new Painter(Side, Side, wire.WithAlpha(0));
        // The diagonals meet the next tile's at the corners, so repetition makes diamonds.
        painter.Line(new(0, 0), new(Side, Side), 2, wire);
        painter.Line(new(Side, 0), new(0, Side), 2, wire);
        return painter.ToTexture("Netting", repeats: true);
    }

    public static Texture Halo() => Texture.Paint(
        64,
        64,
        uv => Color.White.WithAlpha(MathF.Pow(Maths.Clamp01(1 - 2 * Vector2.Distance(uv, new Vector2(0.5f))), 2.5f)),
        repeats: false);

    private static Color Grass(Vector2 uv)
    {
        var tufts = Noise.Fractal(uv * 48, 2, seed: 9, period: 48);
        var patch = Color.Lerp(new(0.8f, 0.88f, 0.86f), new(1, 0.99f, 0.9f), Noise.Ramp(0.25f, 0.75f, Blotches(uv, 5, 10)));
        return patch * (0.8f + 0.17f * tufts + 0.11f * Speckle(uv));
    }

    private static Color Paving(Vector2 uv)
    {
        const int Slabs = 4;
        var slab = uv * Slabs;
        // A slab is a quarter of the tile, 128 pixels, so 0.016 darkens about two pixels along its
        // low edges; the neighbour supplies the other joints.
        var joint = MathF.Min(slab.X % 1, slab.Y % 1) < 0.016f ? 0.2f : 0;
        var age = Noise.Hash((int)slab.X, (int)slab.Y);
        return Palette.Grey(0.76f + 0.08f * age + 0.15f * Blotches(uv, 6, 11) + 0.06f * Speckle(uv) - joint);
    }

    private static float Blotches(Vector2 uv, int across, int seed) => Noise.Fractal(uv * across, 3, seed, across);

    private static float Ripples(Vector2 uv, int across) =>
        float.SinPi(2 * (uv.X * across + uv.Y * 4 + 3 * Noise.Smooth(uv * 5, 12, 5))) / 2 + 0.5f;

    private static float Speckle(Vector2 uv) => Noise.Hash((int)(uv.X * 2 * Size), (int)(uv.Y * 2 * Size), 13);
}
