/*
 * Lines items up along a main axis and aligns them on the other. Measure adds up the room they
 * want; Arrange measures them again, shares out what is spare or missing, then moves a cursor from
 * item to item. Both index vectors by Main and Cross, so the same code serves rows and columns.
 */
namespace TUVA.Engine;

/// <summary>A row or a column.</summary>
public sealed class StackLayout : Layout
{
    public bool IsVertical { get; set => Relayout(ref field, value); }

    /// <summary>Between neighbours. It may be negative, which tucks slanted plates into each other.</summary>
    public float Spacing { get; set => Relayout(ref field, value); }

    /// <summary>Where the children gather when none of them grows.</summary>
    public Alignment Along { get; set => Relayout(ref field, value); }

    public Alignment Across { get; set => Relayout(ref field, value); } = Alignment.Center;

    private int Main => IsVertical ? 1 : 0;

    private int Cross => 1 - Main;

    private protected override Vector2 Measure(List<Element> items, float? width)
    {
        Vector2 total = default;
        foreach (var item in items)
        {
            var size = MeasureItem(item, width);
            total[Main] += size[Main];
            total[Cross] = MathF.Max(total[Cross], size[Cross]);
        }

        // The floor at 0 keeps an empty stack from measuring minus one Spacing.
        total[Main] += Spacing * Math.Max(0, items.Count - 1);
        return total;
    }

    private protected override void Arrange(List<Element> items, Rect area)
    {
        var spare = area.Size[Main] - Spacing * (items.Count - 1);
        float growth = 0;
        float yielding = 0;
        foreach (var item in items)
        {
            // For now Area carries just the wanted size; the second loop reads it back before
            // storing the final place.
            item.Area = new Rect(default, MeasureItem(item, area.Width));
            spare -= item.Growth > 0 ? 0 : item.Area.Size[Main];
            growth += item.Growth;
            yielding += Yields(item) ? item.Area.Width : 0;
        }

        // Two yielding items of 60 in a row of 100 without spacing leave spare at -20, so each
        // gives up 20 / 120 of its width and ends at 50.
        var squeeze = spare < 0 && yielding > 0 ? MathF.Min(1, -spare / yielding) : 0;
        var cursor = area.Min[Main] + (growth > 0 ? 0 : (spare + squeeze * yielding) * Along.Share());
        foreach (var item in items)
        {
            var size = item.Area.Size;
            size.X *= Yields(item) ? 1 - squeeze : 1;
            // Growing items split the spare room by weight, ignoring their measured size: 90 spare
            // at growths 1 and 2 becomes 30 and 60. A shortage leaves them 0.
            size[Main] = item.Growth > 0 ? MathF.Max(0, spare) * item.Growth / growth : size[Main];
            size[Cross] = Across == Alignment.Stretch ? area.Size[Cross] : size[Cross];

            var corner = area.Min + (area.Size - size) * Across.Share();
            corner[Main] = cursor;
            item.Area = new Rect(corner, size);
            cursor += size[Main] + Spacing;
        }
    }

    /// <summary>In a row that is too short, the items that take their width from their content give way.</summary>
    private bool Yields(Element item) => !IsVertical && item is { FitsWidth: true, Growth: 0 };

    private Vector2 MeasureItem(Element item, float? width) =>
        item.Measure(IsVertical && Across == Alignment.Stretch ? width : null);
}
