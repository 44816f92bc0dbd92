/*
 * Adds the landmarks of a view, from trees and containers to cranes, towers and street lamps, as
 * flat shapes in the shared Picture. Cranes and towers stand on the horizon, so they belong before
 * the ground in a chain. The others stand on the ground through OnGround and need Road to have set
 * the bend first. Scatter chooses places and sizes for pines, palms, cacti and containers and
 * calls back with a foot and a size, from which each painter works out its proportions. Random
 * numbers come from one shared sequence, so an extra draw changes everything random after it.
 */
namespace TUVA.Content.Screens;

/// <summary>The things that stand in a view.</summary>
internal sealed partial class Postcard
{
    public Postcard Pines(int count, string lit, string shaded) => Scatter(count, (foot, size) =>
    {
        const int Tiers = 3;
        Box(foot.X - size * 0.03f, foot.Y - size * 0.2f, size * 0.06f, size * 0.2f, Color.Hex("#3B2A22"));
        for (var tier = 0; tier < Tiers; tier++)
        {
            // Each tier is narrower and higher than the last: half-widths of 0.27, 0.21 and 0.15
            // of the size, with tips at 0.55, 0.78 and 1.01. A hem lies below the tip of the tier
            // beneath it, so no gap shows.
            var half = size * (0.27f - 0.06f * tier);
            var hem = foot - new Vector2(0, size * (0.13f + 0.23f * tier));
            var tip = hem - new Vector2(0, size * 0.42f);
            Picture.Add(Color.Hex(lit), tip, hem + new Vector2(half, 0), hem - new Vector2(half, 0));
            // The shade covers the right side from just past the middle, over the lit triangle.
            Picture.Add(Color.Hex(shaded), tip, hem + new Vector2(half, 0), hem + new Vector2(half * 0.15f, 0));
        }
    });

    public Postcard Palms(int count, string trunk, string leaf) => Scatter(count, (foot, size) =>
    {
        const int Fronds = 7;
        var crown = foot + new Vector2(size * Between(-0.15f, 0.15f), -size * 1.1f);
        Stroke(foot, crown, size * 0.05f, Color.Hex(trunk));
        for (var frond = 0; frond < Fronds; frond++)
        {
            // The angles run from 0.9 to 2.1 times pi. With y pointing down, 1.5 pi is straight
            // up, so the seven fronds fan over the crown and the outer two dip below it.
            var reach = Direction(MathF.PI * (0.9f + 1.2f * frond / (Fronds - 1))) * size * 0.4f;
            // Fronds droop more the further they reach sideways; an upright one does not droop.
            var tip = crown + reach + new Vector2(0, MathF.Abs(reach.X) * 0.35f);
            var belly = new Vector2(reach.Y, -reach.X) * 0.15f;
            Picture.Add(Color.Hex(leaf), crown, crown + reach * 0.55f + belly, tip, crown + reach * 0.55f - belly);
        }
    });

    public Postcard Cacti(int count, string colour) => Scatter(count, (foot, size) =>
    {
        var green = Color.Hex(colour);
        var girth = size * 0.09f;
        Limb(foot, size * 0.62f);
        foreach (var side in (float[])[-1, 1])
        {
            var joint = foot - new Vector2(0, size * Between(0.2f, 0.34f));
            var elbow = joint + new Vector2(side * size * 0.15f, 0);
            Stroke(joint, elbow, girth, green);
            // A disc as wide as the strokes rounds the corner where the arm turns upwards.
            Ellipse(elbow, new Vector2(girth / 2), green, corners: 10);
            Limb(elbow, size * 0.2f);
        }

        void Limb(Vector2 from, float height)
        {
            Stroke(from, from - new Vector2(0, height), girth, green);
            Ellipse(from - new Vector2(0, height), new Vector2(girth / 2), green, corners: 10);
        }
    });

    public Postcard Containers(int count, params string[] colours) => Scatter(count, (foot, size) =>
    {
        (var width, var height) = (size * 0.56f, size * 0.22f);
        // Stacks are one to three high, as the upper bound of Next is excluded. Levels count from
        // 1 because a box is placed by its top edge: level 2 runs from 0.22 to 0.44 of the size
        // above the foot.
        for (int layer = random.Next(1, 4), level = 1; level <= layer; level++)
        {
            var paint = Color.Hex(colours[random.Next(colours.Length)]);
            Box(foot.X - width / 2, foot.Y - height * level, width, height, paint);
            Box(foot.X + width / 5, foot.Y - height * level, width * 0.3f, height, paint * 0.72f);
        }
    });

    public Postcard Cranes(string colour, params (float X, float Height)[] cranes)
    {
        var steel = Color.Hex(colour);
        foreach ((var x, var height) in cranes)
        {
            // Turns fractions of the crane's height into a point, measured from its middle and
            // upwards from the horizon. A crane of height 96 has its top at 160 - 96 = 64 and its
            // jib, at 0.7, at 92.8.
            Vector2 At(float across, float up) => new(x + across * height, Horizon - up * height);
            Stroke(At(-0.16f, 0), At(-0.12f, 0.7f), height * 0.04f, steel);
            Stroke(At(0.16f, 0), At(0.12f, 0.7f), height * 0.04f, steel);
            Stroke(At(-0.15f, 0.3f), At(0.15f, 0.3f), height * 0.03f, steel);
            Stroke(At(-0.15f, 0.3f), At(0.12f, 0.68f), height * 0.02f, steel);
            Stroke(At(-0.35f, 0.7f), At(0.7f, 0.7f), height * 0.055f, steel);
            Stroke(At(0, 0.7f), At(0, 1), height * 0.035f, steel);
            Stroke(At(0, 1), At(0.62f, 0.71f), height * 0.012f, steel);
            Stroke(At(0, 1), At(-0.32f, 0.71f), height * 0.012f, steel);
            Stroke(At(0.48f, 0.7f), At(0.48f, 0.45f), height * 0.01f, steel);
            Box(At(0.38f, 0).X, At(0, 0.45f).Y, height * 0.2f, height * 0.08f, Theme.Primary);
        }

        return this;
    }

    /// <summary>A skyline, with lit windows when they are given a colour.</summary>
    public Postcard Towers(string colour, float tallest, string? windows = null)
    {
        // A tower is at least 16 wide and the overlap at most 2, so each turn moves right and the
        // loop ends.
        for (var left = -Side; left < Side;)
        {
            (var width, var height) = (Between(16, 28), tallest * Between(0.4f, 1));
            Box(left, Horizon - height, width, height + 1, Color.Hex(colour) * Between(0.85f, 1.15f));
            // One lit strip every 7 units, from 4 below the roof to 6 above the horizon. Without a
            // window colour the loop never starts and draws no random numbers.
            for (var y = Horizon - height + 4; windows is not null && y < Horizon - 6; y += 7)
            {
                var start = Between(2, width / 2);
                Box(left + start, y, Between(2, width - start - 2), 2, Color.Hex(windows).WithAlpha(Between(0.15f, 1)));
            }

            left += width + Between(-2, 5);
        }

        return this;
    }

    public Postcard StreetLamps(string light)
    {
        // The far lamps come first, so that the nearer ones cover them.
        foreach (var nearness in (float[])[0.22f, 0.34f, 0.48f, 0.66f, 0.9f])
        {
            foreach (var side in (float[])[-1, 1])
            {
                var size = SizeAt(nearness);
                var foot = OnGround(side * 1.3f, nearness);
                var top = foot - new Vector2(0, size);
                // The arm reaches inwards on both sides, so the lamp hangs towards the road.
                var lamp = top - new Vector2(side * size * 0.22f, 0);
                var glow = Color.Hex(light);
                var beam = new Paint(glow.WithAlpha(0.4f), glow.WithAlpha(0), lamp, lamp with { Y = foot.Y });
                Picture.Add(beam, lamp, new(lamp.X + size * 0.3f, foot.Y), new(lamp.X - size * 0.3f, foot.Y));
                Stroke(foot, top, size * 0.025f, Theme.Line);
                Stroke(top, lamp, size * 0.025f, Theme.Line);
                Ellipse(lamp, new Vector2(0.07f, 0.03f) * size, glow, corners: 10);
            }
        }

        return this;
    }

    /// <summary>
    /// Grows with the square of nearness, as the road's width does in OnGround: 9 at the horizon,
    /// 46.5 halfway and 159 at the front.
    /// </summary>
    private static float SizeAt(float nearness) => 9 + 150 * nearness * nearness;

    /// <summary>Stands things on both sides of the road, the far ones first; every other pair lines the verge.</summary>
    private Postcard Scatter(int count, Action<Vector2, float> paint)
    {
        for (var index = 0; index < count; index++)
        {
            // The power above 1 crowds things towards the distance. Using the middle of each step
            // keeps nearness inside 0.15 to 0.8 and rising, which gives the order from far to
            // near.
            var nearness = float.Lerp(0.15f, 0.8f, MathF.Pow((index + 0.5f) / count, 1.4f));
            float side = index % 2 == 0 ? -1 : 1;
            // Indices 0 and 1 stand 2 to 22 units out, 2 and 3 stand 30 to 190, and so on. The
            // part that grows with size keeps large things off the road.
            var fromVerge = SizeAt(nearness) * 0.3f + (index % 4 < 2 ? Between(2, 22) : Between(30, 190));
            paint(OnGround(side * 1.2f, nearness) + new Vector2(side * fromVerge, 0), SizeAt(nearness) * Between(0.8f, 1.15f));
        }

        return this;
    }
}
