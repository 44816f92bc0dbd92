namespace TUVA.Desktop.Rendering;

/// <summary>The renderer's own pictures: white, and shaped by their alpha.</summary>
internal static class SpriteTextures
{
    public static Texture SoftDot { get; } = Paint(32, point => Fade(point, 2));

    /// <summary>A hot core in a wide halo, with a level streak through both.</summary>
    public static Texture Glare { get; } =
        Paint(128, point => Fade(point, 2) / (1 + 45 * point.LengthSquared()) + 0.3f * Fade(point * new Vector2(1, 16), 3));

    private static Texture Paint(int size, Func<Vector2, float> alphaFromCentre) =>
        Texture.Paint(size, size, uv => Color.White.WithAlpha(alphaFromCentre(uv * 2 - Vector2.One)), repeats: false);

    private static float Fade(Vector2 fromCentre, float power) => MathF.Pow(MathF.Max(0, 1 - fromCentre.LengthSquared()), power);
}
