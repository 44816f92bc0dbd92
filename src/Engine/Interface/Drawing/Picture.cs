namespace TUVA.Engine;

/// <summary>Shows a sprite, tinted by its colour. Without a sprite it shows nothing.</summary>
public sealed class Picture : Graphic
{
    public Sprite? Sprite { get; set => Relayout(ref field, value); }

    /// <summary>The share that is shown, from the left or, with <see cref="FillsUpwards"/>, from the bottom.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool FillsUpwards { get; set; }

    internal Sprite? ShownSprite =>
        Sprite?.Highlighted is { } highlighted && Element.Placement.Control is { IsHighlighted: true } ? highlighted : Sprite;

    private protected override void Draw(DrawList list, Element element, Color color)
    {
        var sprite = ShownSprite;
        var area = OnWholePixels(element.ScreenRect);
        var filled = FillsUpwards
            ? Rect.Between(area.PointAt(new Vector2(0, 1 - FillAmount)), area.Max)
            : new Rect(area.Min, area.Size * new Vector2(FillAmount, 1));
        if (sprite is null || filled.IsEmpty)
        {
            return;
        }

        // A slanted bar is shortened rather than cut, so that it keeps its slanted end.
        if (sprite is Plate { Slant: > 0 } && !FillsUpwards)
        {
            area = filled;
        }
        else if (FillAmount < 1)
        {
            list.Clip = list.Clip.Overlap(filled.Snapped());
        }

        list.Tint = color.WithAlpha(list.Tint.A);
        sprite.Draw(list, area, element.PixelsPerUnit);
    }

    /// <summary>A hairline keeps one pixel however small the window is.</summary>
    private static Rect OnWholePixels(Rect area)
    {
        var snapped = area.Snapped();
        return area.IsEmpty ? snapped : snapped with { Size = Vector2.Max(snapped.Size, Vector2.One) };
    }
}
