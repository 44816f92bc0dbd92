namespace TUVA.Engine;

public class Button : Interactive
{
    public event Action? Clicked;

    /// <summary>Escape, or the pad's east button, presses the last such button drawn in the top scope.</summary>
    public bool IsBack { get; set; }

    /// <summary>Runs the listeners as a click would, whether or not the button is interactable.</summary>
    public void Click() => OnClick();

    private protected override void OnClick() => Clicked?.Invoke();
}
