namespace TUVA.Engine;

/// <summary>What the keys and the gamepad mean in a menu.</summary>
public static class MenuKeys
{
    public static bool Submit =>
        Input.Pressed(Key.Enter) || Input.Pressed(Key.KeypadEnter) || Input.Pressed(PadControl.South);

    public static bool Back => Input.Pressed(Key.Escape) || Input.Pressed(PadControl.East);

    /// <summary>"Back" for a player who is driving, when the pad's face buttons belong to the car.</summary>
    public static bool Pause => Input.Pressed(Key.Escape) || Input.Pressed(PadControl.Start);

    /// <summary>The direction that went down in this frame or, if asked, that repeats; +y is down.</summary>
    internal static Vector2 Direction(bool withRepeats)
    {
        float across = Count(Key.Right, PadControl.DpadRight, PadControl.LeftStickRight, withRepeats)
            - Count(Key.Left, PadControl.DpadLeft, PadControl.LeftStickLeft, withRepeats);
        float down = Count(Key.Down, PadControl.DpadDown, PadControl.LeftStickDown, withRepeats)
            - Count(Key.Up, PadControl.DpadUp, PadControl.LeftStickUp, withRepeats);
        return down != 0 ? new Vector2(0, down) : new Vector2(across, 0);
    }

    private static int Count(Control key, Control pad, Control stick, bool withRepeats) =>
        Fires(key, withRepeats) || Fires(pad, withRepeats) || Fires(stick, withRepeats) ? 1 : 0;

    private static bool Fires(Control control, bool withRepeats) =>
        withRepeats ? Input.Repeated(control) : Input.Pressed(control);
}
