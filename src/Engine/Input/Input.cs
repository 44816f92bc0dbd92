namespace TUVA.Engine;

/// <summary>What the player is doing in this frame. Keys and buttons convert to a <see cref="Control"/>.</summary>
public static class Input
{
    /// <summary>The pull of gravity, in g, on a phone leant as far as is comfortable.</summary>
    private const float FullTilt = 0.5f;

    /// <summary>Where a host feeds the input.</summary>
    public static InputDevices Devices => World.Current.Get<InputDevices>();

    /// <summary>The pointer in window pixels, from the top left.</summary>
    public static Vector2 Pointer => Devices.Pointer;

    /// <summary>Pixels that the pointer moved in this frame; +y is down.</summary>
    public static Vector2 PointerDelta => Devices.PointerDelta;

    /// <summary>Notches that the wheel turned in this frame; positive is away from the player.</summary>
    public static float Scroll => Axis(MouseControl.WheelDown, MouseControl.WheelUp);

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText => Devices.TypedText;

    /// <summary>This frame's key presses, key repeats and typed text, in the order the player gave them.</summary>
    internal static List<Keystroke> Keystrokes => Devices.Keystrokes;

    /// <summary>Whether there are touches and tilt. The mouse stands in for a finger and the right stick for the tilt.</summary>
    public static bool HasTouch => App.IsTouchPlatform;

    /// <summary>Gravity along the device's axes, in g: +x when its right edge is lowered.</summary>
    public static Vector3 Tilt =>
        HasTouch ? Vectors.Right * FullTilt * Axis(PadControl.RightStickLeft, PadControl.RightStickRight) : Vector3.Zero;

    /// <summary>The finger on the screen, if there is one.</summary>
    public static Touch? Touch => HasTouch && PhaseOfFinger() is { } phase ? new Touch(Pointer, PointerDelta, phase) : null;

    public static bool Held(Control control) => Devices.StateOf(control).Held;

    /// <summary>Whether the control went down in this frame.</summary>
    public static bool Pressed(Control control) => Devices.StateOf(control).Pressed && !Devices.WasCaptured;

    /// <summary>Whether the control came up in this frame.</summary>
    public static bool Released(Control control) => Devices.StateOf(control).Released;

    /// <summary>Like <see cref="Pressed"/>, and again at the typing rate while the control stays down.</summary>
    public static bool Repeated(Control control) => Devices.StateOf(control).Repeated && !Devices.WasCaptured;

    /// <summary>How far the control is pushed, 0..1.</summary>
    public static float Value(Control control) => Devices.StateOf(control).Value;

    public static float Axis(Control negative, Control positive) => Value(positive) - Value(negative);

    /// <summary>Gives an axis its name, in place of any axis that had the name before.</summary>
    public static void DefineAxis(string name, NamedAxis axis) => Devices.Axes[name] = axis;

    /// <summary>A named axis, with its keys smoothed.</summary>
    public static float Axis(string name) => Named(name).Smoothed;

    public static float RawAxis(string name) => Named(name).Raw;

    private static NamedAxis Named(string name) =>
        Devices.Axes.GetValueOrDefault(name) ?? throw new ArgumentException($"No input axis is named '{name}'.", nameof(name));

    private static TouchPhase? PhaseOfFinger() => Devices.StateOf(MouseControl.LeftButton) switch
    {
        { Pressed: true } => TouchPhase.Began,
        { Released: true } => TouchPhase.Ended,
        { Held: true } => PointerDelta == Vector2.Zero ? TouchPhase.Resting : TouchPhase.Moved,
        _ => null,
    };
}
