using Raylib_cs;

namespace TUVA.Desktop.Devices;

/// <summary>
/// Feeds the window's keyboard, mouse and first gamepad to the engine. Only changes are passed on, so that another
/// feeder can drive the game in the same window.
/// </summary>
public sealed class WindowInput
{
    private const int PadSlots = 4;

    /// <summary>The share of a stick's travel that a worn one may rest within.</summary>
    private const float DeadZone = 0.15f;

    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().ToDictionary(WindowKeyOf);

    private static readonly (MouseButton, MouseControl)[] MouseButtons =
    [
        (MouseButton.Left, MouseControl.LeftButton),
        (MouseButton.Right, MouseControl.RightButton),
        (MouseButton.Middle, MouseControl.MiddleButton),
    ];

    private static readonly (GamepadButton, PadControl)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadControl.South),
        (GamepadButton.RightFaceRight, PadControl.East),
        (GamepadButton.RightFaceLeft, PadControl.West),
        (GamepadButton.RightFaceUp, PadControl.North),
        (GamepadButton.LeftFaceUp, PadControl.DpadUp),
        (GamepadButton.LeftFaceDown, PadControl.DpadDown),
        (GamepadButton.LeftFaceLeft, PadControl.DpadLeft),
        (GamepadButton.LeftFaceRight, PadControl.DpadRight),
        (GamepadButton.LeftTrigger1, PadControl.LeftShoulder),
        (GamepadButton.RightTrigger1, PadControl.RightShoulder),
        (GamepadButton.MiddleLeft, PadControl.Select),
        (GamepadButton.MiddleRight, PadControl.Start),
        (GamepadButton.LeftThumb, PadControl.LeftStickPress),
        (GamepadButton.RightThumb, PadControl.RightStickPress),
    ];

    private static readonly (GamepadAxis, PadControl Negative, PadControl Positive)[] PadSticks =
    [
        (GamepadAxis.LeftX, PadControl.LeftStickLeft, PadControl.LeftStickRight),
        (GamepadAxis.LeftY, PadControl.LeftStickUp, PadControl.LeftStickDown),
        (GamepadAxis.RightX, PadControl.RightStickLeft, PadControl.RightStickRight),
        (GamepadAxis.RightY, PadControl.RightStickUp, PadControl.RightStickDown),
    ];

    private static readonly (GamepadAxis, PadControl)[] PadTriggers =
    [
        (GamepadAxis.LeftTrigger, PadControl.LeftTrigger),
        (GamepadAxis.RightTrigger, PadControl.RightTrigger),
    ];

    private readonly Dictionary<Control, float> passedOn = [];
    private Vector2 pointer;

    /// <summary>Call once a frame, after the window has polled its events and before the world runs.</summary>
    public void Feed(InputDevices devices)
    {
        FeedKeyboard(devices);
        FeedMouse(devices);
        FeedGamepad(devices);
    }

    private static KeyboardKey WindowKeyOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.KeypadEnter => KeyboardKey.KpEnter,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };

    private static int? FirstGamepad()
    {
        for (var slot = 0; slot < PadSlots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
            {
                return slot;
            }
        }

        return null;
    }

    private static float PastDeadZone(float push) => Maths.InverseLerp(DeadZone, 1, push);

    private void FeedKeyboard(InputDevices devices)
    {
        // The queue holds even a key that went down and up again within one slow frame.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (Keys.TryGetValue((KeyboardKey)code, out var key))
            {
                PassOn(devices, key, 0);
                PassOn(devices, key, 1);
            }
        }

        foreach ((var windowKey, var key) in Keys)
        {
            PassOn(devices, key, Raylib.IsKeyDown(windowKey) ? 1 : 0);
        }

        for (var codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            devices.Type(char.ConvertFromUtf32(codePoint));
        }
    }

    private void FeedMouse(InputDevices devices)
    {
        var position = Raylib.GetMousePosition();
        if (position != pointer)
        {
            pointer = position;
            devices.MovePointer(position);
        }

        devices.Scroll(Raylib.GetMouseWheelMove());
        foreach ((var button, var control) in MouseButtons)
        {
            PassOn(devices, control, Raylib.IsMouseButtonDown(button) ? 1 : 0);
        }
    }

    /// <summary>A pad that is unplugged lets go of everything.</summary>
    private void FeedGamepad(InputDevices devices)
    {
        var pad = FirstGamepad();
        foreach ((var button, var control) in PadButtons)
        {
            PassOn(devices, control, pad is { } slot && Raylib.IsGamepadButtonDown(slot, button) ? 1 : 0);
        }

        foreach ((var axis, var negative, var positive) in PadSticks)
        {
            var push = pad is { } slot ? Raylib.GetGamepadAxisMovement(slot, axis) : 0;
            PassOn(devices, negative, PastDeadZone(-push));
            PassOn(devices, positive, PastDeadZone(push));
        }

        foreach ((var axis, var control) in PadTriggers)
        {
            // A trigger rests at -1.
            var pull = pad is { } slot ? (Raylib.GetGamepadAxisMovement(slot, axis) + 1) / 2 : 0;
            PassOn(devices, control, pull);
        }
    }

    private void PassOn(InputDevices devices, Control control, float value)
    {
        if (passedOn.GetValueOrDefault(control) != value)
        {
            passedOn[control] = value;
            devices.Set(control, value);
        }
    }
}
