/*
 * Asks each driver in turn for pedals and passes the first answer on to the virtual gamepad, once
 * per call.
 */
namespace TUVA.Playtest.Autopilots;

/// <summary>Drives the player's car through the virtual gamepad, with the first driver that knows the scene.</summary>
public sealed class Autopilot
{
    private readonly IDriver[] drivers =
    [
        new CircuitDriver(),
        new HighwayDriver(),
    ];

    private bool holdsPad;

    public void Drive(AutopilotMode mode)
    {
        Pedals? wanted = null;
        for (var i = 0; i < drivers.Length && wanted == null && mode != AutopilotMode.Off; i++)
        {
            wanted = drivers[i].Drive(mode);
        }

        // When the last driver lets go, one push of zeros releases the triggers and centres the
        // stick; after that the pad is left alone for other input.
        if (wanted != null || holdsPad)
        {
            Push(wanted ?? default);
        }

        holdsPad = wanted != null;
    }

    private static void Push(Pedals pedals)
    {
        Input.Devices.Set(PadControl.RightTrigger, pedals.Throttle);
        Input.Devices.Set(PadControl.LeftTrigger, pedals.Brake);
        Input.Devices.SetAxis(PadControl.LeftStickLeft, PadControl.LeftStickRight, pedals.Steering);
    }
}
