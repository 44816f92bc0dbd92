/*
 * Models trees, palms and cacti in the foliage mesh of a new model, trunk included. Most kinds
 * only choose sizes and colours for Broadleaf or Conifer; Palm and Saguaro build their own shapes.
 * All of them end in Tree, which hands the finished foliage to the shared leaf sheet for the far
 * model. Trunks start at -Plants.Root, below the ground, so that no gap shows under them.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Trees, each with its own portrait for a far model.</summary>
internal sealed class Trees(LeafSheet sheet)
{
    private static readonly Color Bark = Color.Hex("#6B5442");
    private static readonly Color PaleBark = Color.Hex("#E6E2D6");
    private static readonly Color RedBark = Color.Hex("#8A5C40");

    public Prop Oak(Dice dice) =>
        Broadleaf(new(5.6f, 4.4f), 3, Color.Lerp(Color.Hex("#5C9638"), Color.Hex("#7FAA3A"), dice.Next()), Bark, dice);

    public Prop Birch(Dice dice) => Broadleaf(new(3.1f, 4.6f), 3.4f, Color.Hex("#A6C64C"), PaleBark, dice);

    public Prop Maple(Dice dice) =>
        Broadleaf(new(4.4f, 4), 2.6f, Color.Lerp(Color.Hex("#E0662B"), Color.Hex("#EFB232"), dice.Next()), Bark, dice);

    public Prop Cherry(Dice dice) => Broadleaf(new(3.9f, 2.8f), 2, Color.Hex("#FFC2D6"), Bark * 0.8f, dice);

    public Prop Poplar(Dice dice) => Broadleaf(new(2.1f, 8), 1.6f, Color.Hex("#6CA044"), Bark, dice);

    public Prop Cypress(Dice dice) => Broadleaf(new(1.25f, 5.6f), 0.4f, Color.Hex("#41703C"), Bark, dice);

    public Prop StonePine(Dice dice) => Broadleaf(new(5.4f, 1.9f), 7.5f, Color.Hex("#56853C"), RedBark, dice);

    public Prop Fir(Dice dice) =>
        Conifer(15, 1.6f, LeafSheet.Boughs, Color.Lerp(Color.Hex("#3D7A4A"), Color.Hex("#528A45"), dice.Next()), dice);

    public Prop Pine(Dice dice) => Conifer(20, 7, LeafSheet.Boughs, Color.Hex("#47804F"), dice);

    public Prop SnowyFir(Dice dice) => Conifer(14, 1.2f, LeafSheet.SnowyBoughs, Color.White, dice);

    public Prop Palm(Dice dice)
    {
        const int Joints = 4;
        const int Fronds = 13;
        var model = new Model();
        var mesh = model.Foliage.In(Color.Hex("#A58A68"));
        var height = dice.Range(8, 12);
        var lean = dice.Range(0.6f, 2.4f);
        for (var joint = 0; joint < Joints; joint++)
        {
            // Each joint ends at the radius where the next begins, 0.3 to 0.27 and then 0.27 to
            // 0.24, so the trunk tapers without a step.
            Plants.Limb(mesh, Trunk(joint), Trunk(joint + 1), 0.3f - 0.03f * joint, 0.27f - 0.03f * joint);
        }

        for (var frond = 0; frond < Fronds; frond++)
        {
            // Steps of 137.5 degrees, the golden angle, keep the fronds from lining up above one
            // another. The frame is undone at the end of each pass, so the turns do not add up.
            using var frame = mesh.At(Trunk(Joints), frond * 137.5f);
            var green = Color.Hex("#62A23C") * dice.Range(0.85f, 1.1f);
            Plants.Frond(mesh, dice.Range(4, 5), float.Lerp(70, -5, (float)frond / Fronds), green);
        }

        return Tree(model, 1.6f);

        // Squaring the fraction bends the trunk more towards the top: with a lean of 2 m it is 0.5
        // m off at half way and 2 m at the crown.
        Vector3 Trunk(int joint) =>
            new(lean * MathF.Pow((float)joint / Joints, 2), float.Lerp(-Plants.Root, height, (float)joint / Joints), 0);
    }

    public Prop Saguaro(Dice dice)
    {
        const int Sides = 5;
        var height = dice.Range(5, 7.5f);
        var model = new Model();
        var mesh = model.Foliage.In(Color.Hex("#6FA257"));
        mesh.Lathe([new(0.4f, -Plants.Root), new(0.46f, height - 0.35f), new(0, height)], Sides + 1);
        foreach (var side in Route.Sides)
        {
            var shoulder = new Vector3(0, height * dice.Range(0.3f, 0.55f), 0);
            // The tube ends inside the upright arm, at the height where the arm reaches its full
            // radius of 0.32, so its open end of 0.28 is hidden.
            mesh.Tube(shoulder, shoulder + new Vector3(1.3f * side, 0.45f, 0), 0.26f, 0.28f, Sides - 1);
            using var elbow = mesh.At(shoulder + new Vector3(1.25f * side, 0.15f, 0));
            // The arm is closed at both ends by a radius of 0. At a height of 6 m it is straight
            // from 0.3 to 1.92 m and ends at 2.18 m above the elbow.
            mesh.Lathe([new(0, 0), new(0.32f, 0.3f), new(0.32f, height * 0.32f), new(0, height * 0.32f + 0.26f)], Sides);
        }

        Plants.WrapInBark(mesh, 0);
        return Tree(model, 1.2f);
    }

    /// <param name="crown">Its radius across and upwards.</param>
    /// <param name="stem">Metres of bare trunk.</param>
    private Prop Broadleaf(Vector2 crown, float stem, Color leaves, Color bark, Dice dice)
    {
        var model = new Model();
        var mesh = model.Foliage.In(bark);
        var radii = new Vector3(crown.X, crown.Y * dice.Range(0.9f, 1.15f), crown.X);
        // The crown reaches a tenth of its upward radius below the bare stem, which hides the
        // fork. An oak with an upward radius of 4.4 has its centre at 6.96 m and its underside at
        // 2.56 m, against a fork at 2.55 m.
        var centre = new Vector3(dice.Spread(0.3f), stem + radii.Y * 0.9f, 0);
        var fork = new Vector3(dice.Spread(0.2f), stem * 0.85f, 0);
        var girth = 0.1f + crown.X * 0.065f;
        Plants.Limb(mesh, new(0, -Plants.Root, 0), fork, girth * 1.25f, girth * 0.8f);
        for (var limb = 0; limb < 3; limb++)
        {
            var (sin, cos) = float.SinCosPi(limb * 2f / 3 + dice.Spread(0.2f));
            var tip = centre + new Vector3(cos, 0, sin) * crown.X * 0.45f;
            // Starting 0.4 m below the fork sets the root of the limb inside the trunk, and the
            // end radius of 0 lets it vanish among the leaves.
            Plants.Limb(mesh, fork - Vector3.UnitY * 0.4f, tip, girth * 0.7f, 0, 4);
        }

        Plants.Crown(mesh, centre, radii, 22, leaves, dice);
        // The floor of 1.2 m is for slim trees: a cypress would get 0.69 m, while an oak gets 3.08
        // m.
        return Tree(model, MathF.Max(1.2f, crown.X * 0.55f));
    }

    private Prop Conifer(float height, float stem, Area boughs, Color color, Dice dice)
    {
        const int Whorls = 8;
        var model = new Model();
        var mesh = model.Foliage.In(RedBark * 0.8f);
        // Scaled before anything is built, since the whorls and the trunk both measure from it.
        height *= dice.Range(0.9f, 1.12f);

        // From the top down, since each whorl hides some of the one below.
        for (var whorl = Whorls - 1; whorl >= 0; whorl--)
        {
            // Runs from 1 at the tip to 0 at the lowest whorl, so the boughs widen from 0.95 to
            // 4.6 and darken from 1.04 to 0.84 of the colour.
            var up = whorl / (Whorls - 1f);
            var droop = float.Lerp(4, 3.1f, up);
            var top = new Vector3(0, float.Lerp(stem + 3.3f, height, up), 0);
            Plants.Whorl(mesh, top, float.Lerp(4.6f, 0.95f, up), droop, boughs, color * (0.84f + 0.2f * up), dice);
        }

        Plants.Limb(mesh, new(0, -Plants.Root, 0), new(0, height * 0.85f, 0), 0.38f, 0);
        return Tree(model, 2);
    }

    /// <summary>
    /// Call this last, with the model complete. Only the foliage goes into the portrait, so
    /// anything put on another surface would be missing from the far model.
    /// </summary>
    private Prop Tree(Model model, float radius) => new(model, sheet.Portrait(model.Foliage), radius) { IsNatural = true };
}
