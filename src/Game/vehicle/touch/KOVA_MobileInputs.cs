/*
 * Turns the on-screen driving controls into five numbers that the car's input can copy. Each frame
 * it shows or hides the canvas and, while mobile control is enabled, refreshes the boost display,
 * picks the steering widgets and reads the controls into the input fields. CopyTo hands over those
 * fields, so it delivers the latest reading rather than polling the controls itself. Controls may
 * be left unassigned, and a missing one contributes nothing.
 */
using TUVA.Core;
using static TUVA.Vehicle.KOVA_Settings;

namespace TUVA.Vehicle;

/// <summary>Shows the touch controls of the chosen scheme, and adds their states up for the input manager.</summary>
public sealed class KOVA_MobileInputs : KOVA_GenericComponent
{
    private static KOVA_MobileInputs? instance;

    /// <summary>The root of all the controls below.</summary>
    [Required]
    public SceneObject mobileCanvas = null!;
    public KOVA_UIController? throttle;
    public KOVA_UIController? brake;
    public KOVA_UIController? left;
    public KOVA_UIController? right;
    public KOVA_UIController? ebrake;
    public KOVA_UIController? nos;
    public Picture? nosSliderImage;
    public KOVA_UI_SteeringWheelController? steeringWheel;
    public KOVA_UI_Joystick? joystick;

    public float throttleInput;
    public float steerInput;
    public float brakeInput;
    public float ebrakeInput;
    public float nosInput;

    /// <summary>
    /// The instance enabled last, or null once it is destroyed. Disabling does not clear it, so
    /// callers may still copy from it and then get zeros.
    /// </summary>
    public static KOVA_MobileInputs? Instance => instance.OrNull();

    /// <summary>Only races offer a choice; everywhere else the car is steered with buttons.</summary>
    private MobileController Scheme => PlayerDataManager.Instance is { currentGameMode: PlayerDataManager.GameMode.Race }
        ? KOVASettings.mobileController
        : MobileController.TouchScreen;

    public void CopyTo(KOVA_Inputs inputs)
    {
        inputs.throttleInput = throttleInput;
        inputs.brakeInput = brakeInput;
        inputs.steerInput = steerInput;
        inputs.handbrakeInput = ebrakeInput;
        inputs.nosInput = nosInput;
    }

    protected override void OnEnable() => instance = this;

    // Hidden controls must not leave a pedal down.
    protected override void OnDisable() => throttleInput = steerInput = brakeInput = ebrakeInput = nosInput = 0;

    protected override void OnFrame()
    {
        mobileCanvas.SetActive(KOVASettings.mobileControllerEnabled);
        if (KOVASettings.mobileControllerEnabled)
        {
            ShowBoost();
            ShowSteering(Scheme);
            ReadControls();
        }
    }

    /// <summary>
    /// Without a player's car the button and gauge stay as they were; a car without boost hides the
    /// button and empties the gauge.
    /// </summary>
    private void ShowBoost()
    {
        if (KOVA_SceneManager.PlayerCar?.OtherAddonsManager is { } addons)
        {
            nos?.Owner.SetActive(addons.Nos is not null);
            nosSliderImage?.FillAmount = addons.Nos?.amount ?? 0;
        }
    }

    /// <summary>
    /// Gyro matches none of these comparisons, so it hides every steering widget.
    /// </summary>
    private void ShowSteering(MobileController scheme)
    {
        left?.Owner.SetActive(scheme == MobileController.TouchScreen);
        right?.Owner.SetActive(scheme == MobileController.TouchScreen);
        steeringWheel?.Owner.SetActive(scheme == MobileController.SteeringWheel);
        joystick?.Owner.SetActive(scheme == MobileController.Joystick);
    }

    private void ReadControls()
    {
        // Subtraction binds tighter than ??, so if either button is missing the whole difference
        // is null and becomes 0. Right 1 and left 0.25 give 0.75.
        var buttons = right?.input - left?.input ?? 0;
        var tilt = KOVASettings.mobileController == MobileController.Gyro ? Input.Tilt.X * KOVASettings.gyroSensitivity : 0;
        // The sources add up before the clamp: buttons at 0.75 plus a tilt of 0.2 at sensitivity
        // 2.5 make 1.25, which is cut to 1.
        steerInput = Math.Clamp(buttons + (steeringWheel?.input ?? 0) + (joystick?.inputHorizontal ?? 0) + tilt, -1, 1);

        // One thumb works both, so the boost button presses the throttle too.
        nosInput = nos?.input ?? 0;
        // Needs nosInput from this frame, so it must be set first. Throttle 0.7 with boost 0.5 is
        // held at 1.
        throttleInput = Maths.Clamp01((throttle?.input ?? 0) + nosInput);
        brakeInput = brake?.input ?? 0;
        ebrakeInput = ebrake?.input ?? 0;
    }
}
