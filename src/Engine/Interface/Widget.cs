namespace TUVA.Engine;

/// <summary>A component that lives in the rectangle of its object's <see cref="Engine.Element"/>.</summary>
public abstract class Widget : Component
{
    public Element Element => Owner.Get<Element>() ?? throw new InvalidOperationException($"'{Name}' has no element.");
}
