/*
 * Refreshes the dashboard late in each frame from the scene manager's player car. OnLateFrame
 * stores that car, switches the dashboard on or off with it, and passes it on to the methods that
 * fill in figures, lamps, addons and gear controls. Without a car those methods do not run, so the
 * pieces keep their last values. The options input toggles the settings panel, and is subscribed
 * to only while the component is enabled.
 */
using static TUVA.Vehicle.KOVA_Gearbox;

namespace TUVA.Vehicle;

/// <summary>
/// The in-car canvas: the dashboard of the player's car, and the panels that go with it. Every piece is optional.
/// </summary>
public sealed class KOVA_UIManager : KOVA_UIComponent
{
    private const float UnlitOpacity = 0.2f;

    private static readonly string[] GearNumbers = [.. Enumerable.Range(1, 16).Select(gear => $"{gear}")];
    private static KOVA_UIManager? instance;

    public KOVA_CarController? carController;

    public SceneObject? dashboard;
    public SceneObject? mobileControllers;
    public SceneObject? customization;
    public SceneObject? settings;
    public SceneObject? rebindInputs;
    public SceneObject? spawnVehicles;
    public SceneObject? spawnPrototypeVehicles;
    public SceneObject? dnrp;
    public SceneObject? gearUp;
    public SceneObject? gearDown;
    public SceneObject? recording;
    public SceneObject? replaying;
    public Button? rebindInputsButton;

    /// <summary>The settings offer the prototypes in place of the demo cars.</summary>
    public bool offersPrototypes;

    public SpeedOMeter speedometer = new();
    public Picture? left;
    public Picture? right;
    public Picture? headlights;
    public Picture? ESP;
    public Picture? ABS;
    public Picture? TCS;
    public Picture? NOS;
    public Picture? gas;
    public Label? speedText;
    public Label? RPMText;
    public Label? gearText;

    /// <summary>
    /// The scenes are searched only when OrNull gives nothing for the cached instance. The result
    /// can still be null, so callers have to check it.
    /// </summary>
    public static KOVA_UIManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<KOVA_UIManager>();

    /// <summary>
    /// Reverse is tested before neutral, so a negative direction shows R even with NGearNow set.
    /// The gear index counts from zero: currentGear 0 shows "1" and 15 shows "16", the last name in
    /// the table.
    /// </summary>
    public static string GearName(KOVA_CarController car) =>
        car.direction < 0 ? "R" : car.NGearNow ? "N" : GearNumbers[car.currentGear];

    protected override void OnCreate()
    {
        spawnVehicles?.SetActive(!offersPrototypes);
        spawnPrototypeVehicles?.SetActive(offersPrototypes);
    }

    protected override void OnEnable()
    {
        KOVA_Events.Event_OnKOVAUISpawned(this);
        KOVA_InputManager.OnOptions += ToggleSettings;
    }

    protected override void OnDisable()
    {
        KOVA_Events.Event_OnKOVAUIDestroyed(this);
        KOVA_InputManager.OnOptions -= ToggleSettings;
    }

    protected override void OnLateFrame()
    {
        carController = KOVA_SceneManager.PlayerCar;
        mobileControllers?.SetActive(KOVASettings.mobileControllerEnabled);
        rebindInputsButton?.Interactable = !KOVASettings.mobileControllerEnabled;
        dashboard?.SetActive(carController is not null);

        if (carController is { } car)
        {
            ShowFigures(car);
            ShowLamps(car);
            ShowAddons(car.OtherAddonsManager);
            ShowGearControls(car.Gearbox?.transmissionType);
        }
    }

    /// <summary>
    /// Only the alpha changes, to 1 or 0.2, so each lamp keeps the colour it was given.
    /// </summary>
    private static void Light(Picture? lamp, bool isOn) => lamp?.Color = lamp.Color.WithAlpha(isOn ? 1 : UnlitOpacity);

    private void ToggleSettings()
    {
        settings?.SetActive(!settings.ActiveSelf);
        // The customisation panel closes on either toggle, whether the settings have just opened
        // or closed.
        customization?.SetActive(false);
    }

    private void ShowFigures(KOVA_CarController car)
    {
        speedometer.Operate(car.absoluteSpeed);
        speedText?.Set($"{car.absoluteSpeed:F0}");
        RPMText?.Set($"{car.engineRPM:F0}");
        gearText?.Text = GearName(car);
    }

    /// <summary>
    /// A car without Stability fails the three patterns, so its ESP, ABS and TCS lamps stay dim.
    /// The all-indicators flag lights left and right together, whatever their own flags say.
    /// </summary>
    private void ShowLamps(KOVA_CarController car)
    {
        Light(ESP, car.Stability is { ESPEngaged: true });
        Light(ABS, car.Stability is { ABSEngaged: true });
        Light(TCS, car.Stability is { TCSEngaged: true });
        Light(headlights, car.lowBeamLights);
        Light(left, car.indicatorsLeftLights || car.indicatorsAllLights);
        Light(right, car.indicatorsRightLights || car.indicatorsAllLights);
    }

    /// <summary>
    /// What a missing addon shows differs: no NOS reads as empty (0), but no fuel tank reads as
    /// full (1). Without a recorder the mode is null and equals neither value, so both signs are
    /// hidden.
    /// </summary>
    private void ShowAddons(KOVA_OtherAddons? addons)
    {
        NOS?.FillAmount = addons?.Nos?.amount ?? 0;
        gas?.FillAmount = addons?.FuelTank?.fuelTankFillAmount ?? 1;
        recording?.SetActive(addons?.Recorder?.mode == KOVA_Recorder.RecorderMode.Record);
        replaying?.SetActive(addons?.Recorder?.mode == KOVA_Recorder.RecorderMode.Play);
    }

    /// <summary>
    /// A car without a gearbox passes null, which matches neither type, so all three controls are
    /// hidden.
    /// </summary>
    private void ShowGearControls(TransmissionType? transmission)
    {
        gearUp?.SetActive(transmission == TransmissionType.Manual);
        gearDown?.SetActive(transmission == TransmissionType.Manual);
        dnrp?.SetActive(transmission == TransmissionType.Automatic_DNRP);
    }

    public sealed class SpeedOMeter
    {
        public SceneObject? needle;
        public TurnAxis turnAxis = TurnAxis.Z;

        /// <summary>Degrees for each km/h.</summary>
        public float multiplierRotation = -1;

        private float? defRotation;

        /// <summary>
        /// The order matters: each value is cast to the index of a vector element, X 0, Y 1 and Z
        /// 2.
        /// </summary>
        public enum TurnAxis
        {
            X,
            Y,
            Z,
        }

        public void Operate(float speed)
        {
            if (needle is not null)
            {
                // The resting angle is read once, before the first turn. Read again each frame, it
                // would already contain the last turn and the needle would run away.
                defRotation ??= needle.LocalEulerAngles[(int)turnAxis];
                // With a resting angle of 120 and a multiplier of -1, a speed of 80 gives 120 - 80
                // = 40 degrees. The other two axes are set to 0.
                needle.LocalEulerAngles = Vector3.Zero.WithElement((int)turnAxis, defRotation.Value + multiplierRotation * speed);
            }
        }
    }
}
