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

    /// <summary>Call once, after the window has opened.</summary>
    public WindowInput() => EventHook.Install();

    /// <summary>Call once a frame, after the window has polled its events and before the world runs.</summary>
    public void Feed(InputDevices devices)
    {
        FeedPointer(devices);
        FeedEvents(devices);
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

    /// <summary>A key that types, unless a shortcut key is held with it.</summary>
    private static bool Types(int code) =>
        code is (>= (int)KeyboardKey.Space and <= (int)KeyboardKey.Grave) or 161 or 162
            or (>= (int)KeyboardKey.Kp0 and <= (int)KeyboardKey.KpAdd) or (int)KeyboardKey.KpEqual
        && !Raylib.IsKeyDown(KeyboardKey.LeftControl) && !Raylib.IsKeyDown(KeyboardKey.RightControl)
        && !Raylib.IsKeyDown(KeyboardKey.LeftSuper) && !Raylib.IsKeyDown(KeyboardKey.RightSuper);

    /// <summary>
    /// The window queues the keys that went down and the characters typed apart, both in order; each key that types is
    /// followed by its character, so that a Backspace among them takes its place. Held keys type again with no key.
    /// </summary>
    private void FeedKeyboard(InputDevices devices)
    {
        if (EventHook.HasKeys)
        {
            // The window's own queues hold what the events gave already.
            while (Raylib.GetKeyPressed() != 0 || Raylib.GetCharPressed() != 0)
            {
            }
        }

        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (Keys.TryGetValue((KeyboardKey)code, out var key))
            {
                PassOn(devices, key, 0);
                PassOn(devices, key, 1);
            }

            if (Types(code) && Raylib.GetCharPressed() is var codePoint and not 0)
            {
                devices.Type(char.ConvertFromUtf32(codePoint));
            }
        }

        for (var codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            devices.Type(char.ConvertFromUtf32(codePoint));
        }

        foreach ((var windowKey, var key) in Keys)
        {
            PassOn(devices, key, Raylib.IsKeyDown(windowKey) ? 1 : 0);
        }
    }

    private void FeedPointer(InputDevices devices)
    {
        var position = Raylib.GetMousePosition();
        if (position != pointer)
        {
            pointer = position;
            devices.MovePointer(position);
        }
    }

    /// <summary>What the window's events gave since the last frame, in their order.</summary>
    private void FeedEvents(InputDevices devices)
    {
        while (EventHook.TryTake(out var happened))
        {
            switch (happened.Kind)
            {
                case WindowEventKind.Button:
                    PassOn(devices, MouseButtons[happened.Code].Item2, happened.IsDown ? 1 : 0);
                    break;
                case WindowEventKind.Key when Keys.TryGetValue((KeyboardKey)happened.Code, out var key):
                    PassOn(devices, key, happened.IsDown ? 1 : 0);
                    break;
                case WindowEventKind.Character:
                    devices.Type(char.ConvertFromUtf32(happened.Code));
                    break;
            }
        }
    }

    private void FeedMouse(InputDevices devices)
    {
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
