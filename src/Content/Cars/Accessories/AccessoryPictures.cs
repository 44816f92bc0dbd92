/*
 * Turns accessory shapes and colours into thumbnail textures. The overloads for wheels, spoilers
 * and sirens build faces with a modeller and leave projection and shading to Thumbnail, while the
 * neon picture is painted as flat shapes. No result is kept here, so a caller that needs a picture
 * repeatedly should hold on to it.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Cars;

/// <summary>The garage's picture of each accessory, drawn from the same model as the one that goes on the car.</summary>
public static class AccessoryPictures
{
    private static readonly Color SamplePaint = Color.Hex("#E8402C");

    private static readonly Vector2[] Silhouette =
        [new(14, 72), new(15, 50), new(42, 44), new(60, 28), new(94, 28), new(114, 44), new(146, 54), new(147, 72)];

    public static Texture Of(WheelShape wheel) =>
        Thumbnail.Of(new WheelModeller(wheel, Fineness.Showroom).Wheel(), SamplePaint, yaw: -74, pitch: 4);

    public static Texture Of(SpoilerShape spoiler)
    {
        Vector2[] section = [new(0.3f, -0.1f), new(-0.2f, -0.1f), new(-0.16f, 0), new(0.3f, 0)];
        // Made into a list because it is read twice: the modeller fits the spoiler to it, then it
        // is drawn beneath.
        var bootLid = Faces.Slab(Surface.Enamel, 0, 0.56f, section).Tinted(Color.Hex("#A9B4C6")).BothSides().ToList();
        // The span is cut to just under the lid's 0.56, so the lid shows past both ends.
        var faces = new SpoilerModeller(spoiler with { HalfSpan = 0.52f }, bootLid).Build();
        return Thumbnail.Of(faces.Concat(bootLid), SamplePaint, yaw: -40, pitch: 18);
    }

    public static Texture Of(SirenShape siren)
    {
        var modeller = new SirenModeller(siren);
        return Thumbnail.Of([.. modeller.Mount(), .. modeller.Lens(-1), .. modeller.Lens(1)], SamplePaint, yaw: -36, pitch: 22);
    }

    /// <summary>A car from the side, over a pool of light.</summary>
    public static Texture OfNeon(Color glow)
    {
        var dark = Color.Hex("#05070E");
        var painter = new Painter(Thumbnail.Width, Thumbnail.Height, glow.WithAlpha(0));
        painter.Rectangle(new Area(16, 66, 128, 26), glow, cornerRadius: 13, softness: 26);
        // Painted after the glow, which therefore shows only around the dark body.
        painter.Polygon(Silhouette, dark);
        foreach (var x in new[] { 42f, 120f })
        {
            painter.Circle(new Vector2(x, 71), 13, dark);
            painter.Ring(new Vector2(x, 71), 7, 2, glow);
        }

        painter.Line(new Vector2(60, 73), new Vector2(102, 73), 3, Color.Lerp(glow, Color.White, 0.7f));
        return painter.ToTexture();
    }
}
