namespace TUVA.UI;

/// <summary>Clicks the button on its object when a named input is pressed.</summary>
public sealed class MZ_UI_KeyEnter : Component
{
    /// <summary>"Submit", "Cancel" or the name of an input axis.</summary>
    public string inputName = "Submit";
    public Button? button;

    private bool wasAxisHeld;

    /// <summary>The press that brings the button up must not click it too.</summary>
    private long frameShown;

    protected override void OnEnable() => frameShown = Time.FrameCount;

    protected override void OnFrame()
    {
        button ??= Get<Button>();
        if (button is null)
        {
            Log.Error($"Button not found on this {Name}. Disabling it.");
            Enabled = false;
        }
        else if (IsPressed() && Time.FrameCount != frameShown && InterfaceSystem.Current.IsInTopScope(button))
        {
            button.Click();
        }
    }

    private bool IsPressed() => inputName switch
    {
        "" => false,
        "Submit" => MenuKeys.Submit,
        "Cancel" => MenuKeys.Back,
        _ => AxisWentDown(),
    };

    private bool AxisWentDown()
    {
        var wasHeld = wasAxisHeld;
        wasAxisHeld = Input.RawAxis(inputName) > 0;
        return wasAxisHeld && !wasHeld;
    }
}
