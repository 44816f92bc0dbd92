/*
 * Builds low plants in two ways: Shrub makes a small leafy crown and a far model of crossed cards,
 * and Tuft makes three clumps of blades with no far model, so grass disappears at a distance.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Small plants.</summary>
internal static class Undergrowth
{
    public static Prop Bush(Dice dice) => Shrub(Color.Lerp(Color.Hex("#4F8A38"), Color.Hex("#8AB040"), dice.Next()), 1.9f, dice);

    public static Prop FloweringBush(Dice dice) =>
        Shrub(dice.Pick([Color.Hex("#F067A8"), Color.Hex("#F5D545"), Color.Hex("#C48BE8")]), 1.4f, dice);

    public static Prop Sagebrush(Dice dice) =>
        Shrub(Color.Lerp(Color.Hex("#8F9A5C"), Color.Hex("#B39C62"), dice.Next()), 1.1f, dice);

    public static Prop Tuft(Color color, Dice dice)
    {
        var model = new Model();
        for (var tuft = 0; tuft < 3; tuft++)
        {
            var foot = new Vector3(dice.Spread(1), -0.08f, dice.Spread(1));
            // Colour and pose are set for one clump and undone at the end of the pass, so the next
            // clump is placed from the prop's origin again.
            using var frame = model.Cards.In(color * dice.Range(0.95f, 1.2f)).At(foot, dice.Range(0, 90));
            Plants.CrossedCards(model.Cards, new(1.4f, dice.Range(0.7f, 1.2f)), LeafSheet.Blades, [0.6f, 1], roundness: 0.1f);
        }

        return new Prop(model, null, 0.4f) { IsNatural = true, CastsShadow = false };
    }

    private static Prop Shrub(Color color, float radius, Dice dice)
    {
        var model = new Model();
        // The crown dips into the ground to look rooted: at a radius of 1.9 its centre is at 0.76
        // m and it reaches from about -0.67 to 2.19 m.
        Plants.Crown(model.Foliage, new(0, radius * 0.4f, 0), new(radius, radius * 0.75f, radius), 7, color, dice);
        var far = new Model();
        using (far.Cards.In(color * 0.88f).At(new Vector3(0, -radius * 0.7f, 0)))
        {
            Plants.CrossedCards(far.Cards, new Vector2(2.4f, 2.1f) * radius, LeafSheet.Leaves, [1, 0.85f]);
        }

        return new Prop(model, far, radius * 0.5f) { IsNatural = true };
    }
}
