/*
 * Draws the instrument panel in the bottom right corner and stores each moving or changing part in
 * the KOVA_UIManager it is given. Add places the panel, the figures and two flags outside it, and
 * calls AddDial, AddGauge and AddLamps for the rest. The dial face is a texture painted in code,
 * and its ticks and the needle share DialSweep and DialTopSpeed, so both scales change together.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Screens;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>The instrument panel: needle, figures, gauges and warning lamps.</summary>
internal static class Instruments
{
    private const float Height = 104;
    private const float DialSweep = 260;
    private const float DialTopSpeed = 340;

    public static void Add(Element dashboard, KOVA_UIManager screen)
    {
        var panel = dashboard.AddPicture("Instruments", Plates.Panel).Sized(420, Height).At(Anchor.BottomRight);
        AddDial(panel, screen);

        screen.speedText = panel.AddLabel("0", TextStyles.Figure.Sized(52)).Sized(96, 56).Aligned(Alignment.End)
            .At(Anchor.TopLeft, 104, 6);
        panel.AddCaption("KM/H").At(Anchor.TopLeft, 206, 36);
        screen.gearText = panel.AddLabel("N", TextStyles.Figure.Sized(36), Theme.Primary).Sized(48, 40).Centered()
            .At(Anchor.TopLeft, 28, 62);

        screen.RPMText = panel.AddLabel("0", TextStyles.Figure.Sized(22)).Sized(80, 28).Aligned(Alignment.End)
            .At(Anchor.TopRight, 56, 8);
        panel.AddCaption("RPM").At(Anchor.TopRight, 16, 13);
        screen.NOS = AddGauge(panel, Icons.Boost, Theme.Primary, y: 46);
        screen.gas = AddGauge(panel, Icons.Fuel, Theme.Ready, y: 74);
        AddLamps(panel, screen);

        screen.recording = AddFlag(dashboard, "RECORDING", Icons.Record, Theme.Danger);
        screen.replaying = AddFlag(dashboard, "REPLAYING", Icons.Play, Theme.Ready);
    }

    private static void AddDial(Picture panel, KOVA_UIManager screen)
    {
        var dial = panel.AddPicture("Dial", new TextureSprite(Assets.Cached("Demos/Dial", PaintDial))).Sized(92, 92)
            .At(Anchor.Left, 6, 2);
        var needle = dial.AddElement("Needle").Stretched();
        needle.AddPicture("Blade", Plates.Disc, Theme.Danger).Sized(4, 42).At(Anchor.Top, 0, 8);
        // The needle's blade points up when unturned, so half the sweep, 130 degrees, sets it at
        // the zero tick.
        needle.Owner.LocalEulerAngles = new Vector3(0, 0, DialSweep / 2);
        // Degrees for each km/h: -260 / 340 is about -0.76. At 170 that makes -130, which takes
        // the needle from its start at 130 to upright.
        screen.speedometer = new() { needle = needle.Owner, multiplierRotation = -DialSweep / DialTopSpeed };
    }

    /// <summary>
    /// Paints 18 ticks, from 0 to 340 in steps of 20, on a clear ground. The radii end at 90, which
    /// keeps the lines inside the half width of 96.
    /// </summary>
    private static Texture PaintDial()
    {
        const float TickEvery = 20;
        var painter = new Painter(192, 192, Theme.Text.WithAlpha(0));
        var centre = new Vector2(96);
        for (var speed = 0f; speed <= DialTopSpeed; speed += TickEvery)
        {
            // Maps speed to an angle around straight up: 0 gives -130 degrees, 170 gives 0 and 340
            // gives 130.
            var (sine, cosine) = MathF.SinCos((speed / DialTopSpeed - 0.5f) * DialSweep * Maths.DegToRad);
            // The cosine is negated because y runs downwards in the texture; at 170 the direction
            // is (0, -1), towards the top.
            var outwards = new Vector2(sine, -cosine);
            // Ticks at 0, 100, 200 and 300 are longer, wider and brighter. The remainder is exact,
            // since these multiples of 20 have no rounding error as floats.
            var (inner, width, color) = speed % 100 == 0 ? (68, 6, Theme.Text) : (80, 4, Theme.Muted);
            painter.Line(centre + outwards * inner, centre + outwards * 90, width, color);
        }

        return painter.ToTexture();
    }

    /// <summary>
    /// Returns the fill and not the track, so the screen receives the coloured part that lies over
    /// the whole track. Icon and track share a centre line: for y = 46 the icon spans 42 to 62 and
    /// the track 47 to 57, both centred on 52.
    /// </summary>
    private static Picture AddGauge(Picture panel, Icon icon, Color color, float y)
    {
        panel.AddIcon(icon, 20, Theme.Muted).At(Anchor.TopRight, 112, y - 4);
        var track = panel.AddPicture("Gauge", Plates.Block, Theme.Line).Sized(88, 10).At(Anchor.TopRight, 16, y + 1);
        return track.AddPicture("Fill", Plates.Block, color).Stretched();
    }

    private static void AddLamps(Picture panel, KOVA_UIManager screen)
    {
        var row = panel.AddRow("Lamps", 4).At(Anchor.BottomLeft, 108, 12);
        screen.left = row.AddIcon(Icons.ArrowLeft, 24, Theme.Ready);
        screen.headlights = row.AddIcon(Icons.Headlight, 24, Theme.Selection);
        screen.ABS = row.AddIcon(Icons.Abs, 24, Theme.Primary);
        screen.ESP = row.AddIcon(Icons.Esp, 24, Theme.Primary);
        screen.TCS = row.AddIcon(Icons.Wheel, 24, Theme.Primary);
        screen.right = row.AddIcon(Icons.ArrowRight, 24, Theme.Ready);
    }

    /// <summary>
    /// Both flags use the same corner and would cover each other if shown together. They start
    /// hidden, and the returned object is the switch.
    /// </summary>
    private static SceneObject AddFlag(Element dashboard, string text, Icon icon, Color color)
    {
        var strip = dashboard.AddStrip(text).At(Anchor.BottomLeft).Hidden();
        strip.AddIcon(icon, 24, color);
        strip.AddLabel(text, TextStyles.Heading);
        return strip.Owner;
    }
}
