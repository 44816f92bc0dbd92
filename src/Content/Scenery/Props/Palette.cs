/*
 * Holds fixed colours for props, plus helpers that make greys and self-lit paints. Lit keeps the
 * strength of the shine in the alpha channel, upside down: a strength of 0.25 gives an alpha of
 * 0.75, and full strength gives 0. Code that changes a colour's alpha therefore changes its glow.
 */
namespace TUVA.Content.Scenery;

/// <summary>The paints and building materials that props share.</summary>
public static class Palette
{
    public static readonly Color White = Color.Hex("#F1F0EA");
    public static readonly Color Concrete = Color.Hex("#B9B6AE");
    public static readonly Color Steel = Color.Hex("#A9B0B8");
    public static readonly Color Slate = Color.Hex("#59616D");
    public static readonly Color Charcoal = Color.Hex("#26292F");
    public static readonly Color Glass = Color.Hex("#2C4459");
    public static readonly Color Timber = Color.Hex("#7A5233");
    public static readonly Color Terracotta = Color.Hex("#C4603A");
    public static readonly Color Snow = Color.Hex("#F4F8FF");
    public static readonly Color Red = Color.Hex("#D5302B");
    public static readonly Color Orange = Color.Hex("#F2801B");
    public static readonly Color Yellow = Color.Hex("#F5C022");
    public static readonly Color Green = Color.Hex("#2A9460");
    public static readonly Color Cyan = Color.Hex("#2FC4EF");
    public static readonly Color Blue = Color.Hex("#2563C4");
    public static readonly Color Navy = Color.Hex("#14233F");
    public static readonly Color Pink = Color.Hex("#FF3F9E");
    public static readonly Color Lamplight = Color.Hex("#FFDDA0");

    /// <summary>
    /// Must stay below the colours it lists: static fields are set in the order they are written,
    /// so higher up it would be filled with default colours.
    /// </summary>
    public static readonly Color[] Bright = [Red, Orange, Yellow, Green, Cyan, Blue, White];

    /// <summary>The colour made to shine by itself after dark, at a strength from 0 to 1.</summary>
    public static Color Lit(this Color color, float strength = 1) => color.WithAlpha(1 - strength);

    public static Color Grey(float value) => new(value, value, value);
}
