/*
 * Builds a wheel from (x, radius) sections turned about the x axis. Wheel returns a plain lathed
 * shape from afar, and otherwise joins the tyre, spokes, hub cap and brake disc; the caliper is
 * separate because it must not spin. Outer and Lip tie the pieces together, so a change to either
 * moves the tyre, rim and spokes alike.
 */
namespace TUVA.Content.Cars;

/// <summary>Models a right-hand wheel, centred on its hub with its face towards +x.</summary>
internal sealed class WheelModeller(WheelShape shape, Fineness fineness)
{
    private float Outer => shape.Width / 2;

    /// <summary>Radius at which the spokes meet the rim.</summary>
    private float Lip => shape.RimRadius - (shape.LipColour is null ? 0.016f : 0.03f);

    public IEnumerable<Face> Wheel()
    {
        if (fineness.IsFromAfar)
        {
            return PlainWheel();
        }

        var centre = Spokes().Concat(HubCap()).Tinted(shape.Colour);
        // The tyre's section includes the rim's lip, hence its own tint; the disc is appended last
        // and stays untinted.
        return Tyre().Tinted(shape.LipColour ?? shape.Colour).Concat(centre).Append(BrakeDisc());
    }

    /// <summary>Steers with the wheel but does not spin.</summary>
    public IEnumerable<Face> Caliper(Color colour)
    {
        // The section starts 0.014 outside the brake disc's plane and ends 0.006 behind it, at a
        // larger radius, so it wraps the disc's edge. The negative angles put it behind the hub.
        var x = Outer - 0.048f;
        var rim = shape.RimRadius;
        Vector2[] section = [new(x, rim * 0.52f), new(x, rim * 0.8f), new(x - 0.02f, rim * 0.82f)];
        Vector3[][] rings = [.. Blend.Steps(-MathF.PI * 0.6f, -MathF.PI * 0.26f, 3).Select(angle => Turned(section, angle))];
        return Faces.Loft(rings, Surface.Enamel).Tinted(colour);
    }

    private static Vector3 Polar(float x, float radius, float angle) =>
        new(x, radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    private static Vector3[] Turned(Vector2[] section, float angle) =>
        [.. section.Select(point => Polar(point.X, point.Y, angle))];

    /// <summary>Spins an (x, radius) section about the axle.</summary>
    private static List<Face> Lathe(int segments, Surface[] bands, Vector2[] section)
    {
        Vector3[][] rings = [.. Blend.Steps(0, MathF.Tau, segments).Select(angle => Turned(section, angle))];
        // Band i lies between section points i and i + 1, so a section needs one point more than
        // it has bands.
        return Faces.Loft(rings, (_, band) => bands[band], band => (int)bands[band]).Smoothed(60);
    }

    /// <summary>A disc as dark as spokes and the gaps between them are together.</summary>
    private IEnumerable<Face> PlainWheel() => Lathe(
        fineness.WheelSegments,
        [Surface.Rim, Surface.Rubber, Surface.Rubber],
        [new(Outer, 0), new(Outer, Lip * 0.85f), new(Outer, shape.Radius), new(-Outer, shape.Radius)])
        .Tinted(shape.Colour * 0.6f);

    /// <summary>
    /// The section starts on the axle near the inner side and opens out to the lip, which makes a
    /// dark hollow behind the spokes, then goes over the tread and back to the axle.
    /// </summary>
    private List<Face> Tyre() => Lathe(
        fineness.WheelSegments,
        [Surface.Cavity, Surface.Rim, Surface.Rubber, Surface.Rubber, Surface.Rubber, Surface.Rubber],
        [
            new(0.03f - Outer, 0),
            new(Outer - 0.009f, Lip),
            new(Outer - 0.002f, shape.RimRadius),
            new(Outer, shape.Radius - 0.028f),
            new(Outer - 0.035f, shape.Radius),
            new(-Outer, shape.Radius - 0.004f),
            new(-Outer, 0),
        ]);

    private Face BrakeDisc()
    {
        var angles = Blend.Steps(0, MathF.Tau, fineness.WheelSegments / 2);
        return Face.Flat(Surface.BrakeDisc, [.. angles.Select(angle => Polar(Outer - 0.062f, shape.RimRadius * 0.7f, angle))]);
    }

    /// <summary>
    /// Its edge, at radius 0.075, covers the spoke roots at 0.04. Multiplying before dividing
    /// matters, as 2 / 5 alone is 0 in integers.
    /// </summary>
    private List<Face> HubCap() => Lathe(
        fineness.WheelSegments * 2 / 5,
        [Surface.Gloss, Surface.Rim],
        [new(Outer - 0.026f, 0), new(Outer - 0.026f, 0.032f), new(Outer - 0.042f, 0.075f)]);

    private IEnumerable<Face> Spokes()
    {
        float[] branches = shape.Fork > 0 ? [-0.5f, 0.5f] : [0];
        // The angles 0 and Tau are the same direction, so one is dropped to avoid a doubled spoke.
        var angles = Blend.Steps(0, MathF.Tau, shape.Spokes).Skip(1);
        return angles.SelectMany(angle => branches.SelectMany(branch => Spoke(angle, branch)));
    }

    private List<Face> Spoke(float angle, float branch)
    {
        var root = SpokeSection(Outer - 0.032f, 0.04f, angle, branch * shape.HubWidth, shape.HubWidth);
        // Fork is a length along the rim, turned into an angle by its radius: 0.06 at 0.2 sets the
        // branches 0.15 radians either side.
        var tipAngle = angle + shape.Twist + branch * shape.Fork / shape.RimRadius;
        var tip = SpokeSection(Outer - 0.01f, Lip + 0.004f, tipAngle, 0, shape.TipWidth);
        return Faces.Loft([root, tip], Surface.Rim).Smoothed(60);
    }

    private static Vector3[] SpokeSection(float x, float radius, float angle, float offset, float width)
    {
        var across = Polar(0, 1, angle + MathF.PI / 2);
        var centre = Polar(x, radius, angle) + across * offset;
        var face = across * width / 2;
        // The flanks are wider than the face and set back, so the spoke's sides slope. It has no
        // back.
        var flank = across * (width / 2 + 0.006f);
        var sunk = new Vector3(-0.024f, 0, 0);
        return [centre + flank + sunk, centre + face, centre - face, centre - flank + sunk];
    }
}
