using System.Text;

namespace TUVA.Engine;

/// <summary>
/// The keyboard, mouse and gamepad of a world. A host feeds it between frames; the game sees the result from the start
/// of the next frame, through <see cref="Input"/>.
/// </summary>
public sealed class InputDevices : WorldSystem
{
    private readonly Dictionary<Control, ControlState> states =
        Control.All.ToDictionary(control => control, _ => new ControlState());

    private readonly StringBuilder fedText = new();
    private Vector2? fedPointer;
    private Vector2 fedMovement;
    private float fedScroll;

    /// <summary>Raised once a frame, after the controls have taken their new values.</summary>
    internal event Action? Updated;

    internal Dictionary<string, NamedAxis> Axes { get; } = [];

    internal Vector2 Pointer { get; private set; }

    internal Vector2 PointerDelta { get; private set; }

    internal string TypedText { get; private set; } = "";

    /// <summary>The first control that went down in this frame.</summary>
    internal Control? FirstPressed { get; private set; }

    /// <summary>Set while a rebinding waits for a control, so that the press means nothing else.</summary>
    internal bool IsCaptured { get; set; }

    /// <summary>Whether this frame's presses were taken by a rebinding.</summary>
    internal bool WasCaptured { get; private set; }

    public void Press(Control control) => Set(control, 1);

    public void Release(Control control) => Set(control, 0);

    public void Tap(Control control)
    {
        Press(control);
        Release(control);
    }

    /// <summary>Pushes a control by 0..1.</summary>
    public void Set(Control control, float value) => states[control].Feed(Maths.Clamp01(value));

    /// <summary>Pushes a pair of opposite controls, such as a stick's left and right, by -1..1.</summary>
    public void SetAxis(Control negative, Control positive, float value)
    {
        Set(negative, -value);
        Set(positive, value);
    }

    /// <summary>Puts the pointer on a window pixel, counted from the top left.</summary>
    public void MovePointer(Vector2 position)
    {
        fedMovement += position - (fedPointer ?? position);
        fedPointer = position;
    }

    /// <summary>Turns the mouse wheel; positive notches are away from the player.</summary>
    public void Scroll(float notches) => fedScroll += notches;

    public void Type(string text) => fedText.Append(text);

    internal ControlState StateOf(Control control) => states[control];

    protected internal override void OnFrameBegin()
    {
        WasCaptured = IsCaptured;
        TakeMouseMotion();
        TakeText();
        AdvanceControls();
        foreach (var axis in Axes.Values)
        {
            axis.Advance(Time.UnscaledDelta);
        }

        Updated?.Invoke();
    }

    private void TakeMouseMotion()
    {
        Pointer = fedPointer ?? Pointer;
        PointerDelta = fedMovement;
        SetMotion(MouseControl.MoveLeft, MouseControl.MoveRight, fedMovement.X);
        SetMotion(MouseControl.MoveUp, MouseControl.MoveDown, fedMovement.Y);
        SetMotion(MouseControl.WheelDown, MouseControl.WheelUp, fedScroll);
        fedMovement = Vector2.Zero;
        fedScroll = 0;
    }

    private void SetMotion(Control negative, Control positive, float distance)
    {
        states[negative].SetMotion(-distance);
        states[positive].SetMotion(distance);
    }

    private void TakeText()
    {
        TypedText = fedText.ToString();
        fedText.Clear();
    }

    private void AdvanceControls()
    {
        FirstPressed = null;
        foreach ((var control, var state) in states)
        {
            state.Advance(Time.UnscaledDelta);
            if (state.Pressed)
            {
                FirstPressed ??= control;
            }
        }
    }
}
