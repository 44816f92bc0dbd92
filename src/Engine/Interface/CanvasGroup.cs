namespace TUVA.Engine;

/// <summary>Fades everything under its object, or keeps the player's hands off it.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer passes through and the focus passes by.</summary>
    public bool TakesInput { get; set; } = true;
}
