/*
 * Fills the input record and raises commands by polling named axes and fixed keys.
 * KOVA_InputManager calls Read and then RaiseCommands in each frame that uses neither mobile
 * controls nor the actions asset. Nothing is remembered between calls, so both must run every
 * frame, or a key press is missed.
 */
namespace TUVA.Vehicle;

/// <summary>Drives the input manager from named axes and fixed keys, for settings that do without the actions asset.</summary>
internal static class AxisControls
{
    public static void Read(KOVA_Inputs inputs)
    {
        inputs.throttleInput = Maths.Clamp01(Input.Axis("KOVA_Throttle"));
        // The brake axis counts downwards: -0.8 gives a pedal of 0.8, and a positive reading is
        // clamped to 0.
        inputs.brakeInput = Maths.Clamp01(-Input.Axis("KOVA_Brake"));
        inputs.steerInput = Math.Clamp(Input.Axis("KOVA_Steering"), -1, 1);
        inputs.clutchInput = Maths.Clamp01(Input.Axis("KOVA_Clutch"));
        inputs.handbrakeInput = Maths.Clamp01(Input.Axis("KOVA_Handbrake"));
        inputs.nosInput = Maths.Clamp01(Input.Axis("KOVA_Nos"));
        inputs.mouseInput = new Vector2(Input.RawAxis("Mouse X"), Input.RawAxis("Mouse Y"));
    }

    public static void RaiseCommands(KOVA_InputManager manager)
    {
        On(Key.I, static manager => manager.StartEngine());
        On(Key.O, static manager => manager.StopEngine());
        On(Key.LeftShift, static manager => manager.GearShiftUp());
        On(Key.LeftControl, static manager => manager.GearShiftDown());
        On(Key.C, static manager => manager.ChangeCamera());
        On(Key.L, static manager => manager.LowBeamHeadlights());
        On(Key.K, static manager => manager.HighBeamHeadlights());
        On(Key.Q, static manager => manager.IndicatorLeftlights());
        On(Key.E, static manager => manager.IndicatorRightlights());
        On(Key.Z, static manager => manager.Indicatorlights());
        // Sent every frame with the key's present state, so that letting go ends the look back. It
        // skips the menu check that the other keys pass through.
        manager.LookBackCamera(Input.Held(Key.B));
        On(Key.R, static manager => manager.Record());
        On(Key.P, static manager => manager.Replay());
        On(Key.T, static manager => manager.TrailDetach());

        void On(Key key, Action<KOVA_InputManager> command)
        {
            if (Input.Pressed(key) && !InterfaceSystem.Current.IsMenuOpen)
            {
                command(manager);
            }
        }
    }
}
