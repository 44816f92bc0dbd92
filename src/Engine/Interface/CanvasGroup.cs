namespace TUVA.Engine;

/// <summary>Fades everything under its object, or keeps the player's hands off it.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            // Fading on leaves the same elements shown; appearing or vanishing changes which are.
            var staysShown = value > 0 == field > 0;
            field = value;
            if (staysShown && Owner?.Get<Element>() is { } element)
            {
                InterfaceSystem.Find()?.Moved(element);
            }
            else
            {
                Relayout();
            }
        }
    } = 1;

    /// <summary>When off, the pointer passes through and the focus passes by.</summary>
    public bool TakesInput { get; set => Relayout(ref field, value); } = true;
}
