/*
 * Polls one input source per frame into a shared record and offers a method for each command that
 * raises the matching static event. OnFrame picks mobile controls first, then the actions asset,
 * then the named axes. ActionControls and AxisControls call back into the command methods, and
 * listeners such as CarCommands act on the events without knowing the source. KOVA_Input fetches
 * the record through GetInputs. Because the events are static and the manager outlives scenes,
 * listeners must unsubscribe when they go.
 */
namespace TUVA.Vehicle;

/// <summary>
/// The one reader of the driver's raw input. Each frame it fills the record that the player's car shares, and it announces
/// commands such as a gear change as events. It outlives scenes.
/// </summary>
public sealed class KOVA_InputManager : KOVA_Singleton<KOVA_InputManager>
{
    /// <summary>
    /// Written in place each frame, so whoever holds the reference sees new values without asking
    /// again, until OverrideInputs swaps the object.
    /// </summary>
    public KOVA_Inputs inputs = new();

    /// <summary>While set, the record is left alone.</summary>
    public bool overrideInputs;

    /// <summary>
    /// Created on the first frame that needs it and then kept, because its constructor subscribes
    /// to the actions for good; a second instance would raise each command twice.
    /// </summary>
    private ActionControls? inputActionsInstance;

    public static event Action? OnGearShiftedUp;

    public static event Action? OnGearShiftedDown;

    /// <summary>First gear is 0 and reverse -1; -2 says that the gear lever was let go.</summary>
    public static event Action<int>? OnGearShiftedTo;

    public static event Action? OnGearShiftedToN;

    public static event Action<KOVA_Gearbox.TransmissionType>? OnGearToggle;

    public static event Action<KOVA_Gearbox.SemiAutomaticDNRPGear>? OnAutomaticGear;

    public static event Action? OnChangedCamera;

    /// <summary>
    /// True while looking back. The axis controls raise it every frame and the actions only on a
    /// change, so listeners must accept the same value repeatedly.
    /// </summary>
    public static event Action<bool>? OnLookBackCamera;

    public static event Action<bool>? OnHoldOrbitCamera;

    public static event Action? OnPressedLowBeamLights;

    public static event Action? OnPressedHighBeamLights;

    public static event Action? OnPressedLeftIndicatorLights;

    public static event Action? OnPressedRightIndicatorLights;

    public static event Action? OnPressedIndicatorLights;

    /// <summary>
    /// CarCommands answers this by starting or stopping, depending on whether the engine runs.
    /// </summary>
    public static event Action? OnStartEngine;

    public static event Action? OnStopEngine;

    public static event Action? OnSteeringHelper;

    public static event Action? OnTractionHelper;

    public static event Action? OnAngularDragHelper;

    public static event Action? OnABS;

    public static event Action? OnESP;

    public static event Action? OnTCS;

    public static event Action? OnRecord;

    public static event Action? OnReplay;

    public static event Action? OnTrailerDetach;

    public static event Action? OnOptions;

    /// <summary>
    /// Hands out the live record, not a copy: a caller that changes it changes what others read.
    /// </summary>
    public KOVA_Inputs GetInputs() => inputs;

    /// <summary>
    /// Keeps the caller's object by reference, so the caller can go on steering through it. Holders
    /// of the earlier record must call GetInputs again to see this one.
    /// </summary>
    public void OverrideInputs(KOVA_Inputs newInputs)
    {
        inputs = newInputs;
        overrideInputs = true;
    }

    /// <summary>Resumes writing, into the record that was handed over.</summary>
    public void DisableOverrideInputs() => overrideInputs = false;

    /// <summary>
    /// Like the other command methods, does nothing when no one has subscribed, as the event is
    /// then null.
    /// </summary>
    public void GearShiftUp() => OnGearShiftedUp?.Invoke();

    public void GearShiftDown() => OnGearShiftedDown?.Invoke();

    public void GearShiftTo(int gearIndex) => OnGearShiftedTo?.Invoke(gearIndex);

    public void GearShiftToN() => OnGearShiftedToN?.Invoke();

    public void ToggleGear(KOVA_Gearbox.TransmissionType transmissionType) => OnGearToggle?.Invoke(transmissionType);

    public void AutomaticGear(KOVA_Gearbox.SemiAutomaticDNRPGear selector) => OnAutomaticGear?.Invoke(selector);

    public void ChangeCamera() => OnChangedCamera?.Invoke();

    public void LookBackCamera(bool state) => OnLookBackCamera?.Invoke(state);

    public void HoldOrbitCamera(bool state) => OnHoldOrbitCamera?.Invoke(state);

    public void LowBeamHeadlights() => OnPressedLowBeamLights?.Invoke();

    public void HighBeamHeadlights() => OnPressedHighBeamLights?.Invoke();

    public void IndicatorLeftlights() => OnPressedLeftIndicatorLights?.Invoke();

    public void IndicatorRightlights() => OnPressedRightIndicatorLights?.Invoke();

    /// <summary>Toggles the hazard lights.</summary>
    public void Indicatorlights() => OnPressedIndicatorLights?.Invoke();

    public void StartEngine() => OnStartEngine?.Invoke();

    public void StopEngine() => OnStopEngine?.Invoke();

    public void SteeringHelper() => OnSteeringHelper?.Invoke();

    public void TractionHelper() => OnTractionHelper?.Invoke();

    public void AngularDragHelper() => OnAngularDragHelper?.Invoke();

    public void ABS() => OnABS?.Invoke();

    public void ESP() => OnESP?.Invoke();

    public void TCS() => OnTCS?.Invoke();

    public void Record() => OnRecord?.Invoke();

    public void Replay() => OnReplay?.Invoke();

    public void TrailDetach() => OnTrailerDetach?.Invoke();

    public void Options() => OnOptions?.Invoke();

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnFrame()
    {
        // Leaving here also skips the polled key commands below. Commands from actions already
        // bound still arrive, since those come by callback and not through this method.
        if (overrideInputs)
        {
            return;
        }

        if (KOVASettings.mobileControllerEnabled)
        {
            // Without a mobile controls instance the record keeps its last values.
            KOVA_MobileInputs.Instance?.CopyTo(inputs);
        }
        else if (KOVASettings.useNewInputSystem)
        {
            inputActionsInstance ??= new ActionControls(KOVA_InputActions.Instance.inputActions, this);
            inputActionsInstance.Read(inputs);
        }
        else
        {
            AxisControls.Read(inputs);
            // Only this source needs its commands polled; ActionControls has subscribed its own to
            // the actions.
            AxisControls.RaiseCommands(this);
        }
    }
}
