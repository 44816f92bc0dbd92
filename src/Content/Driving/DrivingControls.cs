/*
 * Defines the default controls twice: as an ActionSet of three maps, and as named axes on Input.
 * The two lists are separate and differ in places, so a change of key has to be made in both;
 * boost, for instance, is F as an axis but Shift as an action. The actions are built through
 * Action and Bind, which derive each binding's name from its device and place in the list.
 */
namespace TUVA.Content.Driving;

/// <summary>The keys and gamepad controls with which a car is driven until the player chooses others.</summary>
public static class DrivingControls
{
    private const float MouseLook = 0.1f;
    private const float StickLook = 2.5f;

    /// <summary>The input manager knows each action by its position, so the order here is fixed.</summary>
    public static ActionSet CreateActions() => new(VehicleMap(), CameraMap(), OptionalMap());

    /// <summary>The named axes that are read when the settings do without the actions.</summary>
    public static void DefineAxes()
    {
        Input.DefineAxis("KOVA_Throttle", new() { Positive = [Key.W, Key.Up, PadControl.RightTrigger] });
        // The controls sit on the negative side, so this axis falls below zero when braking,
        // whereas the Brake action binds the same controls with a scale of 1.
        Input.DefineAxis("KOVA_Brake", new() { Negative = [Key.S, Key.Down, PadControl.LeftTrigger] });
        Input.DefineAxis("KOVA_Steering", new()
        {
            Negative = [Key.A, Key.Left, PadControl.LeftStickLeft],
            Positive = [Key.D, Key.Right, PadControl.LeftStickRight],
        });
        Input.DefineAxis("KOVA_Clutch", new() { Positive = [Key.V] });
        Input.DefineAxis("KOVA_Handbrake", new() { Positive = [Key.Space, PadControl.East] });
        Input.DefineAxis("KOVA_Nos", new() { Positive = [Key.F, PadControl.South] });
        Input.DefineAxis("Mouse X", MouseAxis(MouseControl.MoveLeft, MouseControl.MoveRight));
        Input.DefineAxis("Mouse Y", MouseAxis(MouseControl.MoveDown, MouseControl.MoveUp));
    }

    private static NamedAxis MouseAxis(Control negative, Control positive) =>
        new() { Negative = [negative], Positive = [positive], Scale = MouseLook };

    /// <summary>
    /// Positions count from zero, so Boost is 12. An action inserted above it would make it 13 and
    /// shift all that follow.
    /// </summary>
    private static ActionMap VehicleMap() => new(
        "Vehicle",
        Action("Throttle", Key.W, Key.Up, PadControl.RightTrigger),
        Action("Brake", Key.S, Key.Down, PadControl.LeftTrigger),
        Steering(),
        Action("Handbrake", Key.Space, PadControl.East),
        Action("Start Engine", Key.I),
        Action("Low Beam", Key.L, PadControl.DpadUp),
        Action("High Beam", Key.K),
        Action("Right Indicator", Key.X, PadControl.DpadRight),
        Action("Left Indicator", Key.Z, PadControl.DpadLeft),
        Action("Hazard Lights", Key.H, PadControl.DpadDown),
        Action("Gear Up", Key.E, PadControl.RightShoulder),
        Action("Gear Down", Key.Q, PadControl.LeftShoulder),
        Action("Boost", Key.LeftShift, Key.RightShift, PadControl.South),
        Action("Detach Trailer", Key.T),
        Action("Neutral", Key.N),
        Action("First Gear", Key.Digit1),
        Action("Second Gear", Key.Digit2),
        Action("Third Gear", Key.Digit3),
        Action("Fourth Gear", Key.Digit4),
        Action("Fifth Gear", Key.Digit5),
        Action("Sixth Gear", Key.Digit6),
        Action("Reverse Gear", Key.Digit0),
        Action("Clutch", Key.V));

    /// <summary>
    /// One action covers both directions: the left bindings carry -1 and the right ones 1. The
    /// prefix keeps their names apart, as in "Left Key" and "Right Key".
    /// </summary>
    private static InputAction Steering()
    {
        var left = Bind("Left ", -1, Key.A, Key.Left, PadControl.LeftStickLeft);
        var right = Bind("Right ", 1, Key.D, Key.Right, PadControl.LeftStickRight);
        return new InputAction("Steering", [.. left, .. right]) { KeyRiseSeconds = 0.22f };
    }

    /// <summary>
    /// Zoom has no controls and so gets an empty list of bindings, yet it has to stay: it holds
    /// position 3 and keeps Orbit at 4.
    /// </summary>
    private static ActionMap CameraMap() => new(
        "Camera",
        new InputAction(
            "Look",
            new Binding("Left", PadControl.RightStickLeft, new Vector2(-StickLook, 0)),
            new Binding("Right", PadControl.RightStickRight, new Vector2(StickLook, 0)),
            new Binding("Up", PadControl.RightStickUp, new Vector2(0, StickLook)),
            new Binding("Down", PadControl.RightStickDown, new Vector2(0, -StickLook))),
        Action("Change Camera", Key.C, PadControl.North),
        Action("Look Back", Key.B, PadControl.West),
        Action("Zoom"),
        Action("Orbit", MouseControl.RightButton));

    private static ActionMap OptionalMap() => new("Optional", Action("Record", Key.R), Action("Replay", Key.P));

    /// <summary>
    /// Keys belong before the pad control, and there should be two at most. Boost yields "Key",
    /// "Second Key" and "Pad"; a third key would be a second "Second Key", and a key listed after a
    /// pad control would miss the name "Key". A mouse button counts as a key.
    /// </summary>
    private static InputAction Action(string name, params Control[] controls) => new(name, [.. Bind("", 1, controls)]);

    /// <summary>Names the bindings "Key", "Second Key" and "Pad", after the prefix.</summary>
    private static IEnumerable<Binding> Bind(string prefix, float scale, params Control[] controls) => controls.Select(
        (control, index) => new Binding(
            prefix + (control.Device == DeviceKind.Gamepad ? "Pad" : index == 0 ? "Key" : "Second Key"), control, scale));
}
