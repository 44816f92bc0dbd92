namespace TUVA.Content.Effects;

/// <summary>The small pictures that effects are drawn with: white, and shaped by their alpha.</summary>
public static class EffectTextures
{
    /// <summary>A cloud of overlapping lobes, shaded from above.</summary>
    public static Texture Puff => Assets.Cached("Effects/Puff", () => Texture.Paint(64, 64, PuffAt, repeats: false));

    /// <summary>The print of a tyre, from its left edge to its right.</summary>
    public static Texture Tread => Assets.Cached("Effects/Tread", () => Texture.Paint(32, 4, TreadAt));

    private static Color PuffAt(Vector2 uv)
    {
        const int Lobes = 7;
        var point = uv * 2 - Vector2.One;
        var density = 0.6f * Blob(point, 0.95f);
        for (var lobe = 0; lobe < Lobes; lobe++)
        {
            var (sin, cos) = MathF.SinCos(lobe * 2.4f);
            density += 0.3f * Blob(point - new Vector2(cos, sin) * (0.3f + 0.04f * lobe), 0.6f - 0.03f * lobe);
        }

        return (Color.White * (0.92f - 0.1f * point.Y)).WithAlpha(density);
    }

    private static float Blob(Vector2 fromCentre, float radius) =>
        MathF.Pow(MathF.Max(0, 1 - fromCentre.LengthSquared() / (radius * radius)), 2);

    private static Color TreadAt(Vector2 uv)
    {
        const int Ribs = 4;
        var edges = Maths.Clamp01(7 * MathF.Min(uv.X, 1 - uv.X));
        var grooves = 0.8f - 0.2f * MathF.Cos(uv.X * Ribs * MathF.Tau);
        return Color.White.WithAlpha(edges * grooves);
    }
}
