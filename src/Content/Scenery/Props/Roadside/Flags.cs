/*
 * Builds flagpoles; Fly is separate from Flagpole so that a flag can also be added to another
 * prop's mesh.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

internal static class Flags
{
    public static Prop Flagpole(Dice dice)
    {
        var model = new Model();
        Fly(model.Plain, new(0, -1, 0), 9.5f, dice.Pick(Palette.Bright), dice);
        return new Prop(model, 0.5f);
    }

    /// <summary>A pole with a flag rippling along +x from its top.</summary>
    public static void Fly(MeshBuilder mesh, Vector3 foot, float height, Color color, Dice dice)
    {
        const int Folds = 4;
        const float Drop = 1.4f;
        var top = foot + Vector3.UnitY * height;
        mesh.In(Palette.White).Tube(foot, top, 0.09f, 0.06f, 4);
        var phase = dice.Next();
        var down = Vector3.UnitY * Drop;
        for (var fold = 0; fold < Folds; fold++)
        {
            var (near, far) = (Hem(fold), Hem(fold + 1));
            mesh.In(color.Lit(0.1f)).Quad(near - down, near, far, far - down);
            // The same strip in reverse order, so the flag is seen from behind as well.
            mesh.Quad(far - down, far, near, near - down);
        }

        // The whole offset is multiplied by the fold, so fold 0 stays on the pole and the ripple
        // grows outwards, to 2.2 m along x at fold 4.
        Vector3 Hem(int fold) => top + new Vector3(0.55f, -0.07f, 0.5f + 0.14f * float.SinPi(fold * 0.8f + phase)) * fold;
    }
}
