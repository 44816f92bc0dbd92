/*
 * Paints a grid of 24 figures onto one square tile and places cards that show one of them.
 * LeafSheet calls Paint and copies the result to its Figures area; Add later picks a cell of that
 * area at random. Both go through Cell, so the grid stays the same for painting and lookup.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Spectators, as little cut-out figures. They share the plants' texture.</summary>
internal static class People
{
    private const int Columns = 8;
    private const int Rows = 3;

    /// <summary>Metres across and up a figure's card, raised arms included.</summary>
    private static readonly Vector2 Card = new(0.9f, 2.2f);

    private static readonly Color[] Skins =
        [Color.Hex("#F0C29C"), Color.Hex("#D69C70"), Color.Hex("#8E5B3C"), Color.Hex("#F6D5B8")];

    public static Painter Paint(int size, Dice dice)
    {
        var painter = new Painter(size, size, Palette.Slate.WithAlpha(0));
        for (var figure = 0; figure < Columns * Rows; figure++)
        {
            var shirt = Palette.Bright[figure % Palette.Bright.Length] * dice.Range(0.7f, 1);
            PaintFigure(painter, Cell(painter.Whole, figure), shirt, dice);
        }

        return painter;
    }

    /// <summary>Somebody standing on <paramref name="foot"/>, half turned up or down the road so that drivers see them.</summary>
    public static void Add(Model model, Vector3 foot, Dice dice)
    {
        var mesh = model.Cards;
        var first = mesh.VertexCount;
        // Turned 30 to 75 degrees to either side and slightly varied in size. The frame applies
        // until the method returns.
        using var frame = mesh.In(Color.White).At(foot, dice.Range(30, 75) * dice.Pick(Route.Sides), dice.Range(0.88f, 1.04f));
        mesh.Panel(new(0, Card.Y / 2, 0), Card.X, Card.Y, Cell(LeafSheet.Figures, dice.Below(Columns * Rows)));
        // Normals point up, so the light on a figure does not depend on how its card is turned.
        // Starting at first leaves the model's earlier cards alone.
        mesh.Edit(first, vertex => vertex with { Normal = Vector3.UnitY });
    }

    /// <summary>
    /// Works in pixels and in uv alike. Figure 10 is column 2, row 1.
    /// </summary>
    private static Area Cell(Area sheet, int figure) =>
        sheet.Part((float)(figure % Columns) / Columns, (float)(figure / Columns) / Rows, 1f / Columns, 1f / Rows);

    private static void PaintFigure(Painter painter, Area cell, Color shirt, Dice dice)
    {
        var skin = dice.Pick(Skins);
        var trousers = dice.Pick([Palette.Navy * 1.6f, Palette.Charcoal, Palette.Concrete * 0.8f]);
        var limb = cell.Width * 0.2f;
        foreach (var side in Route.Sides)
        {
            painter.Line(cell.At(0.5f + side * 0.11f, 0.6f), cell.At(0.5f + side * 0.14f, 0.94f), limb * 1.25f, trousers, limb);
            // The hand is either above the head (0.08) or at the hip (0.58), chosen separately for
            // each arm.
            var hand = cell.At(0.5f + side * 0.36f, dice.Chance(0.35f) ? 0.08f : 0.58f);
            var shoulder = cell.At(0.5f + side * 0.22f, 0.34f);
            painter.Line(shoulder, hand, limb * 0.8f, skin, limb * 0.65f);
            painter.Line(shoulder, Vector2.Lerp(shoulder, hand, 0.4f), limb, shirt * 0.9f);
        }

        painter.Rectangle(cell.Part(0.26f, 0.3f, 0.48f, 0.33f), shirt, limb / 2);
        // Hair, or a cap in the shirt's colour. The face is drawn over it, smaller and lower, and
        // leaves a rim on top.
        painter.Circle(cell.At(0.5f, 0.215f), limb * 0.86f, dice.Chance(0.3f) ? shirt : Palette.Timber * dice.Range(0.2f, 1.3f));
        painter.Circle(cell.At(0.5f, 0.245f), limb * 0.72f, skin);
    }
}
