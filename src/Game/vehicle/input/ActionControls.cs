namespace TUVA.Vehicle;

/// <summary>Drives the input manager from the actions asset, whose actions it knows by their positions.</summary>
internal sealed class ActionControls
{
    private const int GearLeverReleased = -2;

    // Positions in the camera map and in the optional map.
    private const int Look = 0;
    private const int ChangeCamera = 1;
    private const int LookBack = 2;
    private const int Orbit = 4;
    private const int Record = 0;
    private const int Replay = 1;

    private readonly ActionMap vehicle;
    private readonly ActionMap camera;

    /// <summary>Enables the actions and subscribes the manager to them for good.</summary>
    public ActionControls(ActionSet actions, KOVA_InputManager manager)
    {
        (vehicle, camera) = (actions[0], actions[1]);
        actions.Enable();

        BindSwitches(manager);
        BindGears(manager);
        OnPress(camera[ChangeCamera], manager.ChangeCamera);
        OnHold(camera[LookBack], manager.LookBackCamera);
        OnHold(camera[Orbit], manager.HoldOrbitCamera);
        OnPress(actions[2][Record], manager.Record);
        OnPress(actions[2][Replay], manager.Replay);
    }

    private InputAction this[DrivingAction action] => vehicle[(int)action];

    public void Read(KOVA_Inputs inputs)
    {
        inputs.throttleInput = this[DrivingAction.Throttle].Value;
        inputs.brakeInput = this[DrivingAction.Brake].Value;
        inputs.steerInput = this[DrivingAction.Steering].Value;
        inputs.handbrakeInput = this[DrivingAction.Handbrake].Value;
        inputs.nosInput = this[DrivingAction.Nitro].Value;
        inputs.clutchInput = this[DrivingAction.Clutch].Value;
        inputs.mouseInput = camera[Look].Vector;
    }

    private static void OnPress(InputAction action, Action command) => action.Performed += _ => UnlessInMenu(command);

    /// <summary>The pad's directions work both the lights and the menus, so an open menu keeps all presses to itself.</summary>
    private static void UnlessInMenu(Action command)
    {
        if (!InterfaceSystem.Current.IsMenuOpen)
        {
            command();
        }
    }

    /// <summary>A key pressed before a menu opened may be let go in it, and the car must not stay as if it were held.</summary>
    private static void LetGoEvenInMenu(bool held, Action command)
    {
        if (held)
        {
            UnlessInMenu(command);
        }
        else
        {
            command();
        }
    }

    private static void OnHold(InputAction action, Action<bool> command)
    {
        action.Performed += _ => command(true);
        action.Canceled += _ => command(false);
    }

    private void BindSwitches(KOVA_InputManager manager)
    {
        OnPress(this[DrivingAction.StartEngine], manager.StartEngine);
        OnPress(this[DrivingAction.LowBeam], manager.LowBeamHeadlights);
        OnPress(this[DrivingAction.HighBeam], manager.HighBeamHeadlights);
        OnPress(this[DrivingAction.IndicatorRight], manager.IndicatorRightlights);
        OnPress(this[DrivingAction.IndicatorLeft], manager.IndicatorLeftlights);
        OnPress(this[DrivingAction.Hazard], manager.Indicatorlights);
        OnPress(this[DrivingAction.TrailerDetach], manager.TrailDetach);
    }

    private void BindGears(KOVA_InputManager manager)
    {
        OnPress(this[DrivingAction.GearUp], manager.GearShiftUp);
        OnPress(this[DrivingAction.GearDown], manager.GearShiftDown);
        OnPress(this[DrivingAction.Neutral], manager.GearShiftToN);

        for (var action = DrivingAction.FirstGear; action <= DrivingAction.Reverse; action++)
        {
            var gear = action == DrivingAction.Reverse ? KOVA_Gearbox.ReverseGear : action - DrivingAction.FirstGear;
            OnHold(this[action], held => LetGoEvenInMenu(held, () => manager.GearShiftTo(held ? gear : GearLeverReleased)));
        }
    }
}
