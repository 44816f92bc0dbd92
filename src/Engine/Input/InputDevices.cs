using System.Text;

namespace TUVA.Engine;

/// <summary>
/// The keyboard, mouse and gamepad of a world. A host feeds it between frames; the game sees the result from the start
/// of the next frame, through <see cref="Input"/>.
/// </summary>
/// <remarks>
/// What is fed waits in one queue, in the order it came. Each frame takes from it up to the second press or release of
/// any one control, which waits for the next frame: so every press is seen down for a frame and up the next, however
/// quick, and keys, text and the pointer reach the game in the order the player gave them, at any frame rate.
/// </remarks>
public sealed class InputDevices : WorldSystem
{
    private readonly Dictionary<Control, ControlState> states =
        Control.All.ToDictionary(control => control, _ => new ControlState());

    private readonly Queue<Fed> fed = new();
    private readonly HashSet<Control> changedInFrame = [];
    private readonly List<Keystroke> fedStrokes = [];
    private readonly List<Keystroke> keystrokes = [];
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

    /// <summary>This frame's key presses, key repeats and typed text, in order.</summary>
    internal List<Keystroke> Keystrokes => keystrokes;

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
    public void Set(Control control, float value) => fed.Enqueue(new Fed(control, Maths.Clamp01(value), default, null));

    /// <summary>Pushes a pair of opposite controls, such as a stick's left and right, by -1..1.</summary>
    public void SetAxis(Control negative, Control positive, float value)
    {
        Set(negative, -value);
        Set(positive, value);
    }

    /// <summary>Puts the pointer on a window pixel, counted from the top left.</summary>
    public void MovePointer(Vector2 position) => fed.Enqueue(new Fed(null, 0, position, null));

    /// <summary>Turns the mouse wheel; positive notches are away from the player.</summary>
    public void Scroll(float notches) => fedScroll += notches;

    public void Type(string text) => fed.Enqueue(new Fed(null, 0, default, text));

    internal ControlState StateOf(Control control) => states[control];

    protected internal override void OnFrameBegin()
    {
        WasCaptured = IsCaptured;
        TakeFed();
        TakeMouseMotion();
        TakeText();
        AdvanceControls();
        foreach (var axis in Axes.Values)
        {
            axis.Advance(Time.UnscaledDelta);
        }

        Updated?.Invoke();
    }

    private void TakeFed()
    {
        changedInFrame.Clear();
        fedStrokes.Clear();
        while (fed.TryPeek(out var next))
        {
            if (next.Control is { } control)
            {
                var state = states[control];
                if (state.Crosses(next.Value) && !changedInFrame.Add(control))
                {
                    break;
                }

                if (state.Crosses(next.Value) && ControlState.IsDown(next.Value) && control.Device is DeviceKind.Keyboard)
                {
                    fedStrokes.Add(new Keystroke((Key)control.Code, null));
                }

                state.Feed(next.Value);
            }
            else if (next.Text is { } text)
            {
                fedText.Append(text);
                fedStrokes.Add(new Keystroke(default, text));
            }
            else
            {
                fedMovement += next.Pointer - (fedPointer ?? next.Pointer);
                fedPointer = next.Pointer;
            }

            fed.Dequeue();
        }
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
        TypedText = fedText.Length > 0 ? fedText.ToString() : "";
        fedText.Clear();
    }

    /// <summary>Keys that repeat come before what was fed, as they were held since the last frame.</summary>
    private void AdvanceControls()
    {
        FirstPressed = null;
        keystrokes.Clear();
        foreach ((var control, var state) in states)
        {
            state.Advance(Time.UnscaledDelta);
            if (state.Pressed)
            {
                FirstPressed ??= control;
            }
            else if (state.Repeated && control.Device is DeviceKind.Keyboard)
            {
                keystrokes.Add(new Keystroke((Key)control.Code, null));
            }
        }

        keystrokes.AddRange(fedStrokes);
    }

    /// <summary>One thing fed: a control's new value, a typed text or, with neither, a pointer position.</summary>
    private readonly record struct Fed(Control? Control, float Value, Vector2 Pointer, string? Text);
}
