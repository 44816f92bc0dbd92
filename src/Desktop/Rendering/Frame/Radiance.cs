namespace TUVA.Desktop.Rendering;

/// <summary>Colours as the shaders want them; common.glsl has the matching transfer curve.</summary>
internal static class Radiance
{
    public static Vector3 Displayed(this Color color) => new(color.R, color.G, color.B);

    public static Vector3 Linear(this Color color) => color.Displayed() * color.Displayed();

    /// <summary>The hue made linear, and the strength kept as it is, so that an emission fades in step with its lamp.</summary>
    public static Vector3 Emitted(this Color color)
    {
        var strength = MathF.Max(color.R, MathF.Max(color.G, color.B));
        return strength > 0 ? color.Linear() / strength : Vector3.Zero;
    }
}
