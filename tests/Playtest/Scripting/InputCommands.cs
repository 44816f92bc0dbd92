using TUVA.Playtest.Autopilots;

namespace TUVA.Playtest.Scripting;

/// <summary>
/// What a player does. A control is a key such as "Escape", or a path such as "Gamepad/South" or "Mouse/LeftButton".
/// </summary>
public static class InputCommands
{
    [Command("click")]
    public static void Click(TestGame game, string target) => game.Click(target);

    [Command("point")]
    public static void Point(TestGame game, string target) => game.PointAt(target);

    [Command("drag")]
    public static void Drag(TestGame game, string target, float right, float down) => game.Drag(target, new Vector2(right, down));

    /// <summary>Presses at some pixels from the middle of a target, moves to other pixels from it, and keeps holding.</summary>
    [Command("pull")]
    public static void Pull(TestGame game, string target, float fromRight, float fromDown, float toRight, float toDown)
    {
        var middle = game.PointAt(target);
        Input.Devices.MovePointer(middle + new Vector2(fromRight, fromDown));
        Input.Devices.Press(MouseControl.LeftButton);
        game.RunFrames(2);
        Input.Devices.MovePointer(middle + new Vector2(toRight, toDown));
    }

    [Command("type")]
    public static void Type(TestGame game, string text) => game.Type(text);

    [Command("key")]
    public static void Tap(TestGame game, Control control, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            game.Tap(control);
        }
    }

    [Command("hold")]
    public static void Hold(TestGame _, Control control) => Input.Devices.Press(control);

    [Command("release")]
    public static void Release(TestGame _, Control control) => Input.Devices.Release(control);

    [Command("autopilot")]
    public static void Autopilot(TestGame game, AutopilotMode mode) => game.AutopilotMode = mode;
}
