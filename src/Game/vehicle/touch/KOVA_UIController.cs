namespace TUVA.Vehicle;

/// <summary>A button on the screen that acts as a pedal: its value rises while it is held and falls when it is let go.</summary>
public sealed class KOVA_UIController : KOVA_UIComponent, IPressHandler
{
    public float input;
    public bool isPressing;

    // How much the value rises and falls in a second.
    public float sensitivity = 5;
    public float gravity = 5;

    private Button? button;

    public void OnPointerDown(PointerEvent pointer) => isPressing = true;

    public void OnPointerUp(PointerEvent pointer) => isPressing = false;

    protected override void OnCreate() => button = Get<Button>();

    protected override void OnEnable() => Release();

    protected override void OnDisable() => Release();

    protected override void OnFrame()
    {
        if (button is { Interactable: false })
        {
            Release();
            return;
        }

        input = Maths.Clamp01(input + Time.Delta * (isPressing ? sensitivity : -gravity));
    }

    private void Release() => (input, isPressing) = (0, false);
}
