/*
 * Sizes and places the children from Columns, CellSize and Spacing alone, whatever width is
 * offered.
 */
namespace TUVA.Engine;

/// <summary>Cells of one size, filled row by row.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set => Relayout(ref field, value); } = 1;

    public Vector2 CellSize { get; set => Relayout(ref field, value); }

    public Vector2 Spacing { get; set => Relayout(ref field, value); }

    private protected override Vector2 Measure(List<Element> items, float? width)
    {
        // Rows round up: 5 items in 2 columns need 3 rows.
        var cells = new Vector2(Math.Min(items.Count, Columns), (items.Count + Columns - 1) / Columns);
        // No spacing follows the last cell. Without items, only the subtracted spacing would
        // remain, so the size is held at zero.
        return Vector2.Max(Vector2.Zero, cells * (CellSize + Spacing) - Spacing);
    }

    private protected override void Arrange(List<Element> items, Rect area)
    {
        for (var index = 0; index < items.Count; index++)
        {
            var cell = new Vector2(index % Columns, index / Columns);
            items[index].Area = new Rect(area.Min + cell * (CellSize + Spacing), CellSize);
        }
    }
}
