namespace TUVA.Engine;

/// <summary>Places the active children of its element, in their order, in place of their anchors.</summary>
public abstract class Layout : Widget
{
    [Transient]
    private readonly List<Element> items = [];

    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>The size that holds all the children; <paramref name="width"/> is given when that is already decided.</summary>
    internal Vector2 Measure(float? width) => Measure(CollectItems(), width - Padding.Total.X) + Padding.Total;

    internal void Arrange(Rect area) => Arrange(CollectItems(), area.Inset(Padding));

    private protected abstract Vector2 Measure(List<Element> items, float? width);

    private protected abstract void Arrange(List<Element> items, Rect area);

    private List<Element> CollectItems()
    {
        items.Clear();
        for (var index = 0; index < Owner.Children.Count; index++)
        {
            if (Element.OfChild(Owner.Children[index]) is { IgnoresLayout: false, FillsWindow: false } item)
            {
                items.Add(item);
            }
        }

        return items;
    }
}
