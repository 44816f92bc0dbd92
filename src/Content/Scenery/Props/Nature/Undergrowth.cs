using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Small plants.</summary>
internal static class Undergrowth
{
    private static readonly Color CactusGreen = Color.Hex("#5F8C4B");

    public static Prop Bush(Dice dice) => Shrub(Color.Lerp(Color.Hex("#4F8A38"), Color.Hex("#8AB040"), dice.Next()), 1.9f, dice);

    public static Prop FloweringBush(Dice dice) =>
        Shrub(dice.Pick([Color.Hex("#F067A8"), Color.Hex("#F5D545"), Color.Hex("#C48BE8")]), 1.4f, dice);

    public static Prop Sagebrush(Dice dice) => Shrub(Color.Lerp(Color.Hex("#8F9A5C"), Color.Hex("#B39C62"), dice.Next()), 1.1f, dice);

    public static Prop Tuft(Color color, Dice dice)
    {
        var model = new Model();
        for (int tuft = 0; tuft < 3; tuft++)
        {
            using var frame = model.Foliage.In(color * dice.Range(0.95f, 1.2f)).At(new Vector3(dice.Spread(1), -0.08f, dice.Spread(1)), dice.Range(0, 90));
            Plants.CrossedCards(model.Foliage, new(1.4f, dice.Range(0.7f, 1.2f)), LeafSheet.Blades, [0.6f, 1], roundness: 0.1f);
        }

        return new Prop(model, null, 0.4f) { IsNatural = true, CastsShadow = false };
    }

    public static Prop Saguaro(Dice dice)
    {
        float height = dice.Range(5, 7.5f);
        (float Height, float Yaw)[] arms = [(dice.Range(0.3f, 0.45f), 0), (dice.Range(0.42f, 0.6f), dice.Range(140, 220))];
        return new Prop(Cactus(7), Cactus(3), 1.2f) { IsNatural = true };

        Model Cactus(int sides)
        {
            var model = new Model();
            var mesh = model.Plain.In(CactusGreen);
            mesh.Lathe([new(0.36f, -Plants.Root), new(0.44f, height - 0.5f), new(0.3f, height - 0.12f), new(0, height)], sides);
            foreach (var arm in arms)
            {
                using var frame = mesh.At(new(0, height * arm.Height, 0), arm.Yaw);
                mesh.Tube(Vector3.Zero, new(1.3f, 0.45f, 0), 0.26f, 0.28f, sides);
                using var elbow = mesh.At(new Vector3(1.25f, 0.15f, 0));
                mesh.Lathe([new(0, 0), new(0.3f, 0.3f), new(0.3f, height * 0.32f), new(0, height * 0.32f + 0.28f)], sides);
            }

            return model;
        }
    }

    private static Prop Shrub(Color color, float radius, Dice dice)
    {
        var model = new Model();
        Plants.Crown(model.Foliage, new(0, radius * 0.4f, 0), new(radius, radius * 0.75f, radius), 7, color, dice);
        var far = new Model();
        using (far.Foliage.In(color * 0.88f).At(new Vector3(0, -radius * 0.7f, 0)))
        {
            Plants.CrossedCards(far.Foliage, new Vector2(2.4f, 2.1f) * radius, LeafSheet.Leaves, [1, 0.85f]);
        }

        return new Prop(model, far, radius * 0.5f) { IsNatural = true };
    }
}
