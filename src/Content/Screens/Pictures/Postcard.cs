/*
 * Paints a roadside view by adding flat shapes to an Illustration, which draws them in the order
 * they were added. The public methods each add one layer and return the postcard, so a view is a
 * chain of calls from the sky to the foreground. They share two pieces of state: the seeded random
 * sequence, which makes the same chain give the same picture, and the bend, which Road sets and
 * OnGround reads. The private helpers at the end turn simple forms into corner lists, clockwise on
 * a screen where y points down, as Illustration.Add requires.
 */
namespace TUVA.Content.Screens;

/// <summary>
/// Paints a view down a road, from the sky forwards. Across runs from -240 to 240, down from 0 to 270; a level's card shows
/// only the middle third, so what tells a place apart belongs there.
/// </summary>
internal sealed partial class Postcard(int seed)
{
    public const float Horizon = 160;

    /// <summary>
    /// The edges lie 4 units outside the picture on the left, right, top and bottom, so that no
    /// shape ends exactly at its border.
    /// </summary>
    private const float Side = 244;
    private const float Bottom = 274;
    private const float Top = -4;

    /// <summary>
    /// Every call of Between takes the next number, so adding, removing or reordering calls that
    /// use it changes the random details that follow.
    /// </summary>
    private readonly Random random = new(seed);

    /// <summary>How far the road swings to the right in the middle distance.</summary>
    private float bend;

    public Illustration Picture { get; } = new(new Rect(-240, 0, 480, 270));

    public Postcard Sky(string top, string middle, string low)
    {
        const float Middle = 90;
        // The upper band ends at 91 and the lower one starts at 90; the overlap keeps a seam from
        // showing between them.
        Band(Top, Middle + 1, Color.Hex(top), Color.Hex(middle));
        Band(Middle, Horizon + 2, Color.Hex(middle), Color.Hex(low));
        return this;
    }

    public Postcard Sun(float x, float y, float radius, string colour)
    {
        var light = Color.Hex(colour);
        // Two faint discs, 2.1 and 1.5 times the radius, make a glow that grows stronger towards
        // the sun itself.
        Ellipse(new Vector2(x, y), new Vector2(radius * 2.1f), light.WithAlpha(0.1f));
        Ellipse(new Vector2(x, y), new Vector2(radius * 1.5f), light.WithAlpha(0.16f));
        Ellipse(new Vector2(x, y), new Vector2(radius), light);
        return this;
    }

    public Postcard Clouds(string colour, params (float X, float Y, float Size)[] clouds)
    {
        foreach ((var x, var y, var size) in clouds)
        {
            // Three domes on one base line, the middle one tallest, give the cloud a flat
            // underside.
            Dome(new Vector2(x - size * 0.55f, y), new Vector2(size * 0.55f, size * 0.3f), Color.Hex(colour));
            Dome(new Vector2(x, y), new Vector2(size * 0.55f, size * 0.5f), Color.Hex(colour));
            Dome(new Vector2(x + size * 0.6f, y), new Vector2(size * 0.6f, size * 0.26f), Color.Hex(colour));
        }

        return this;
    }

    /// <summary>Stars, snowflakes or, when they have a length, streaks of rain.</summary>
    public Postcard Specks(int count, string colour, float lowest, float size, float length = 0)
    {
        for (var speck = 0; speck < count; speck++)
        {
            var at = new Vector2(Between(-Side, Side), Between(0, lowest));
            var radius = size * Between(0.5f, 1);
            if (length > 0)
            {
                // Radius over size is between 0.5 and 1, so thinner streaks are also shorter. With
                // a length of 18, a factor of 0.5 gives a streak 9 down and 2.25 to the left.
                Stroke(at, at + new Vector2(-0.25f, 1) * length * radius / size, radius, Color.Hex(colour));
            }
            else
            {
                Ellipse(at, new Vector2(radius), Color.Hex(colour), corners: 6);
            }
        }

        return this;
    }

    /// <summary>A range of peaks, each with a shaded side and perhaps a cap of snow.</summary>
    public Postcard Peaks(string lit, string shaded, float height, string? snow = null)
    {
        // The height is also the measure of the step, so it must be above zero for the loop to
        // end. Steps of at most 1.1 heights against slopes of at least 0.85 on each side make
        // neighbours overlap.
        for (var x = -Side + Between(0, 20); x < Side + height; x += height * Between(0.7f, 1.1f))
        {
            var summit = new Vector2(x, Horizon - height * Between(0.6f, 1));
            var left = new Vector2(x - height * Between(0.85f, 1.2f), Horizon + 1);
            var right = new Vector2(x + height * Between(0.85f, 1.2f), Horizon + 1);
            // The ridge meets the ground a little right of the summit and divides the lit side
            // from the shaded one.
            var ridge = new Vector2(x + height * 0.2f, Horizon + 1);
            Picture.Add(Color.Hex(lit), summit, right, left);
            Picture.Add(Color.Hex(shaded), summit, right, ridge);
            if (snow is not null)
            {
                // The snow reaches 0.42 of the way down the ridge but only about 0.3 down the
                // outer slopes, which gives its lower edge a point.
                var tongue = Vector2.Lerp(summit, ridge, 0.42f);
                Picture.Add(Color.Hex(snow), summit, tongue, Vector2.Lerp(summit, left, 0.3f));
                var shadedSnow = Color.Lerp(Color.Hex(snow), Color.Hex(shaded), 0.35f);
                Picture.Add(shadedSnow, summit, Vector2.Lerp(summit, right, 0.32f), tongue);
            }
        }

        return this;
    }

    public Postcard Hills(string colour, float height)
    {
        const int Steps = 48;
        (var slow, var quick) = (Between(0, MathF.Tau), Between(0, MathF.Tau));
        // 49 positions, evenly spaced from -244 to 244.
        float[] across = [.. Enumerable.Range(0, Steps + 1).Select(step => Side * (2f * step / Steps - 1))];
        Picture.Add(Color.Hex(colour), [.. across.Select(Crest), .. across.Reverse().Select(x => new Vector2(x, Horizon + 1))]);
        return this;

        // Two waves of different length, each with a random start, keep the crest between 0.2 and
        // 1 times the height above the horizon.
        Vector2 Crest(float x) =>
            new(x, Horizon - height * (0.6f + 0.28f * MathF.Sin(x / 47 + slow) + 0.12f * MathF.Sin(x / 19 + quick)));
    }

    public Postcard Mesas(string lit, string shaded, params (float X, float Width, float Height)[] mesas)
    {
        foreach ((var x, var width, var height) in mesas)
        {
            var half = width / 2;
            var top = Horizon - height;
            var skirt = Horizon - height * 0.42f;
            var scree = Color.Lerp(Color.Hex(lit), Color.Hex(shaded), 0.5f);
            Taper(x, (top, half), (skirt + 1, half + 3), Color.Hex(lit));
            // Its centre at 0.7 and half-width of 0.3 add up to 1, so the shaded strip ends
            // exactly at the right edge of the cliff, at the top and at the foot.
            Taper(x + half * 0.7f, (top, half * 0.3f), (skirt + 1, half * 0.3f + 3), Color.Hex(shaded));
            // The scree starts where the cliff ends and spreads by 0.6 of the height. A mesa 36
            // wide and 36 high has a half-width of 18 at the top and 39.6 on the ground.
            Taper(x, (skirt, half + 3), (Horizon + 1, half + height * 0.6f), scree);
        }

        return this;
    }

    public Postcard Sea(string far, string near, float depth)
    {
        // The sea lies above the horizon line, so Ground, painted later, forms the shore in front
        // of it.
        Band(Horizon - depth, Horizon + 1, Color.Hex(far), Color.Hex(near));
        for (var glint = 0; glint < 26; glint++)
        {
            Box(Between(-Side, Side), Horizon - depth * Between(0.1f, 0.85f), Between(6, 18), 0.7f, Color.White.WithAlpha(0.35f));
        }

        return this;
    }

    public Postcard Ground(string far, string near)
    {
        // Starts exactly at the horizon and covers the unit or so by which the layers behind run
        // past it.
        Band(Horizon, Bottom, Color.Hex(far), Color.Hex(near));
        return this;
    }

    /// <summary>A circuit has red and white kerbs; a highway has a yellow middle line.</summary>
    public Postcard Road(float swing, bool isCircuit, string asphalt = "#2B2E3A")
    {
        const int Dashes = 16;
        // Must be set before the first ribbon, and before anything else is placed with OnGround.
        bend = swing;
        Ribbon(-1, 1, 0, 1, Color.Hex(asphalt));
        Ribbon(-0.97f, -0.92f, 0, 1, Theme.Text);
        Ribbon(0.92f, 0.97f, 0, 1, Theme.Text);
        // The length is cut into 16 equal steps of nearness, which perspective makes longer
        // towards the viewer. Kerbs change colour at each step, and the middle line is painted on
        // the even ones only.
        for (var dash = 0; dash < Dashes; dash++)
        {
            (var from, var to) = ((float)dash / Dashes, (dash + 1f) / Dashes);
            if (isCircuit)
            {
                Ribbon(-1.14f, -0.98f, from, to, dash % 2 == 0 ? Color.Hex("#E23B3B") : Theme.Text);
                Ribbon(0.98f, 1.14f, from, to, dash % 2 == 0 ? Color.Hex("#E23B3B") : Theme.Text);
            }

            if (dash % 2 == 0)
            {
                Ribbon(-0.02f, 0.02f, from, to, isCircuit ? Theme.Text.WithAlpha(0.7f) : Theme.Primary);
            }
        }

        return this;
    }

    /// <summary>A point on the ground: <paramref name="across"/> in half-widths of the road, nearness from 0 to 1.</summary>
    private Vector2 OnGround(float across, float nearness)
    {
        // Squaring the nearness gives the perspective. At 0.5 the depth is 0.25, so the road's
        // half-width is 28.75 and the point lies at y = 188.5; at 1 they are 107.5 and 274.
        var depth = nearness * nearness;
        // With a bend of 14 the middle of the road lies about 13 to the left at the horizon, 10 to
        // the right at nearness 0.5 and almost at the centre in front.
        var middle = bend * MathF.Sin(nearness * 4.4f - 1.2f) * (1 - depth * 0.6f);
        return new Vector2(middle + across * (2.5f + 105 * depth), Horizon + (Bottom - Horizon) * depth);
    }

    private void Ribbon(float left, float right, float from, float to, Color color)
    {
        // The whole road gets 32 steps and a dash of one sixteenth gets 2, so both follow the same
        // curve. The end must lie beyond the start, or there are no steps to divide by.
        var steps = (int)MathF.Ceiling((to - from) * 32);
        float[] stations = [.. Enumerable.Range(0, steps + 1).Select(step => float.Lerp(from, to, (float)step / steps))];
        var down = stations.Select(nearness => OnGround(right, nearness));
        var up = stations.Reverse().Select(nearness => OnGround(left, nearness));
        // Down the right edge and back up the left one, which closes the outline clockwise.
        Picture.Add(color, [.. down, .. up]);
    }

    private void Band(float top, float bottom, Color upper, Color lower) => Picture.Add(
        new Paint(upper, lower, new Vector2(0, top), new Vector2(0, bottom)),
        new(-Side, top), new(Side, top), new(Side, bottom), new(-Side, bottom));

    private void Box(float left, float top, float width, float height, Paint paint) =>
        Picture.Add(paint, new(left, top), new(left + width, top), new(left + width, top + height), new(left, top + height));

    private void Taper(float x, (float Y, float Half) top, (float Y, float Half) foot, Color color) => Picture.Add(
        color, new(x - top.Half, top.Y), new(x + top.Half, top.Y), new(x + foot.Half, foot.Y), new(x - foot.Half, foot.Y));

    /// <summary>
    /// The ends must differ, since a line without length has no direction to normalize.
    /// </summary>
    private void Stroke(Vector2 from, Vector2 to, float width, Color color)
    {
        var along = Vector2.Normalize(to - from);
        var aside = new Vector2(along.Y, -along.X) * width / 2;
        Picture.Add(color, from + aside, to + aside, to - aside, from - aside);
    }

    private void Ellipse(Vector2 centre, Vector2 radii, Color color, int corners = 40) => Picture.Add(
        color, [.. Enumerable.Range(0, corners).Select(corner => centre + radii * Direction(MathF.Tau * corner / corners))]);

    private void Dome(Vector2 foot, Vector2 radii, Color color)
    {
        const int Steps = 14;
        // Subtracting the direction takes the arc from the left end over the top to the right one,
        // and the closing edge forms the flat base.
        Picture.Add(color, [.. Enumerable.Range(0, Steps + 1).Select(step => foot - radii * Direction(MathF.PI * step / Steps))]);
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>
    /// The lower bound can come up, while the upper one is only approached, as NextSingle stays
    /// below 1.
    /// </summary>
    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());
}
