namespace TUVA.Engine;

/// <summary>The visible part of an element. Disabling it hides it and leaves the children.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A graphic that is left white takes this ink from the plate it stands on; any other colour holds.</summary>
    public InkRole Ink { get; set; }

    internal void Draw(DrawList list)
    {
        var element = Element;
        var placement = element.Placement;
        var color = InkOn(placement.Backing) ?? Color;
        list.Clip = placement.Clip;
        list.Turn = placement.Turn;
        list.Tint = Color.White.WithAlpha(placement.Opacity * Color.A);
        Draw(list, element, color.WithAlpha(1));
    }

    private protected abstract void Draw(DrawList list, Element element, Color color);

    private Color? InkOn(Plate? backing) => Color.WithAlpha(1) != Color.White ? null : Ink switch
    {
        InkRole.Text => backing?.Ink,
        InkRole.Detail => backing?.DetailInk ?? backing?.Ink,
        _ => null,
    };
}
