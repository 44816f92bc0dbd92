namespace TUVA.Engine;

/// <summary>A component that lives in the rectangle of its object's <see cref="Engine.Element"/>.</summary>
public abstract class Widget : Component
{
    public Element Element => Owner.Get<Element>() ?? throw new InvalidOperationException($"'{Name}' has no element.");

    /// <summary>Has the interface laid out afresh before it is next used.</summary>
    private protected static void Relayout() => InterfaceSystem.Find()?.Invalidate();

    /// <summary>Sets a value that the layout reads, and has the interface laid out afresh if it differs.</summary>
    private protected static void Relayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Relayout();
        }
    }

    /// <summary>Its start, its stop and its object's move to another place among the objects can all change the layout.</summary>
    internal override void OnTreeChanged() => Relayout();
}
