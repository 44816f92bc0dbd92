/*
 * Shows the player's options and takes changes to them. OnEnable fills the widgets from the stored
 * values whenever the panel opens. A method such as SetShadows writes its option to StoredOptions
 * and then calls OnUpdate, which raises the static OnOptionsChanged so that
 * MZ_QualitySettingsApplier rereads them. Quality level, touch scheme and steering sensitivity do
 * not wait for that event: their methods put them in force directly. The panel also switches its
 * three tabs and handles quitting, from a race or from the game.
 */
using TUVA.Core;
using TUVA.Race;
using TUVA.Vehicle;
using MobileController = TUVA.Vehicle.KOVA_Settings.MobileController;

namespace TUVA.UI;

/// <summary>
/// The options panel of the menu and of the pause screen. It stores every change at once and announces it; applying it is
/// left to <see cref="MZ_QualitySettingsApplier"/>.
/// </summary>
public sealed class MZ_OptionsManager : Component
{
    public Toggle? touch;
    public Toggle? tilt;
    public Toggle? steeringWheel;
    public Toggle? joystick;
    public Slider? driveSensivity;

    public Toggle? low;
    public Toggle? med;
    public Toggle? high;
    public Toggle? PP;
    public Toggle? shadows;
    public Toggle? cameraOffset;
    public Toggle? cameraLookBack;

    /// <summary>Its values are metres.</summary>
    public Slider? drawDistance;
    [Required] public Slider masterVolume = null!;
    [Required] public Slider musicVolume = null!;

    public Picture? musicImage;
    public Sprite? musicOpen;
    public Sprite? musicClosed;
    public Picture? masterImage;
    public Sprite? mastereOpen;
    public Sprite? masterClosed;

    public Button? generalBtn;
    public Button? dataBtn;
    public Button? controlBtn;
    public SceneObject? generalPanel;
    public SceneObject? dataPanel;
    public SceneObject? controlPanel;

    /// <summary>The faces of the chosen tab and of the others.</summary>
    public Sprite? positiveSprite;
    public Sprite? negativeSprite;

    /// <summary>Asks before a race that counts is given up.</summary>
    public SceneObject? quitMatchVerificationPanel;

    public delegate void OptionsChanged();

    /// <summary>
    /// Static, so it outlives the panel and the scene: a subscriber must take itself off again, as
    /// MZ_QualitySettingsApplier does in OnDisable, or it stays referenced and is still called.
    /// </summary>
    public static event OptionsChanged? OnOptionsChanged;

    /// <summary>
    /// The instance found is kept, and the scenes are searched again only once OrNull gives null
    /// for it. The result is null where no options panel is found.
    /// </summary>
    public static MZ_OptionsManager? Instance => field = field.OrNull() ?? Scenes.FindFirst<MZ_OptionsManager>();

    /// <summary>Goes by the name of the toggle's object: "Low", "Medium" or "High".</summary>
    public void SetQuality(Toggle toggle)
    {
        QualityLevel? level = toggle.Name switch
        {
            "Low" => QualityLevel.Low,
            "Medium" => QualityLevel.Medium,
            "High" => QualityLevel.High,
            _ => null,
        };
        // An object name outside the three leaves the level as it is, and CheckQualityToggles then
        // sets the toggles by the level in force.
        if (level is { } chosen)
        {
            // Put in force here because the applier's Check does not touch the quality level.
            Quality.Level = StoredOptions.GraphicsQuality = chosen;
        }

        OnUpdate();
        CheckQualityToggles();
    }

    /// <summary>
    /// Goes by the level in force, not the stored one, and sets all three toggles, so that picking
    /// High also clears Low and Medium.
    /// </summary>
    public void CheckQualityToggles()
    {
        low?.SetQuietly(Quality.Level == QualityLevel.Low);
        med?.SetQuietly(Quality.Level == QualityLevel.Medium);
        high?.SetQuietly(Quality.Level == QualityLevel.High);
    }

    public void SetMasterVolume(Slider slider)
    {
        StoredOptions.MasterVolume = slider.Value;
        OnUpdate();
    }

    public void SetMusicVolume(Slider slider)
    {
        StoredOptions.MusicVolume = slider.Value;
        OnUpdate();
    }

    public void SetDrawDistance(Slider slider)
    {
        // The cast drops the fraction, so 799.9 is stored as 799.
        StoredOptions.DrawDistance = (int)slider.Value;
        OnUpdate();
    }

    public void SetCameraOffset(Toggle toggle)
    {
        StoredOptions.CameraOffset = toggle.IsOn;
        OnUpdate();
    }

    public void SetCameraLookBack(Toggle toggle)
    {
        StoredOptions.CameraLookBack = toggle.IsOn;
        OnUpdate();
    }

    public void SetPP(Toggle toggle)
    {
        StoredOptions.PostProcessing = toggle.IsOn;
        OnUpdate();
    }

    public void SetShadows(Toggle toggle)
    {
        StoredOptions.Shadows = toggle.IsOn;
        OnUpdate();
    }

    /// <summary>Picks the touch scheme that the toggle's object is named after, unless that toggle is on already.</summary>
    public void SetControllerType(Toggle toggle)
    {
        if (toggle.IsOn)
        {
            return;
        }

        if (SchemeNamed(toggle.Name) is { } scheme)
        {
            Prefs.SetInt(PlayerDataManager.ControllerTypeKey, (int)scheme);
            PlayerDataManager.Instance?.controllerType = scheme;
            KOVA.SetMobileController(scheme);
            // Sets all four toggles, so the one of the former scheme goes off.
            ShowScheme(scheme);
        }

        OnUpdate();
    }

    /// <summary>
    /// Changes the settings asset first and stores the value only if that asset is found. It raises
    /// no OnOptionsChanged; the applier's Check does not read the sensitivity.
    /// </summary>
    public void OnDriveSensivityChanged(float value)
    {
        if (Assets.Find<KOVA_Settings>(nameof(KOVA_Settings)) is not { } settings)
        {
            Log.Warning("KOVA_Settings variable is null in MZ_OptionsManager");
            return;
        }

        settings.gyroSensitivity = value;
        Prefs.SetFloat(PlayerDataManager.SensitivityKey, value);
    }

    public void OnUpdate() => OnOptionsChanged?.Invoke();

    /// <summary>Quitting costs nothing in practice or before the start, so then it happens at once.</summary>
    public void EnableQuitVerificationPanel(bool state)
    {
        // With a race at hand, only a started one of type Race gets as far as the question.
        // Without an MZ_GameplayManager the pattern fails, so the panel follows the requested
        // state there too.
        if (MZ_GameplayManager.Instance is { } race && (race.gameType != MZ_GameplayManager.GameType.Race || !race.raceStarted))
        {
            race.Quit();
        }
        else
        {
            quitMatchVerificationPanel?.SetActive(state);
        }
    }

    public void QuitGame()
    {
        quitMatchVerificationPanel?.SetActive(false);
        // With a race at hand only the race is left; without one, the preferences are saved and
        // then the application ends.
        if (MZ_GameplayManager.Instance is { } race)
        {
            race.Quit();
            return;
        }

        Prefs.Save();
        App.Quit();
    }

    protected override void OnEnable()
    {
        quitMatchVerificationPanel?.SetActive(false);
        if (KOVA_Settings.Instance.mobileControllerEnabled)
        {
            ShowScheme(PlayerDataManager.StoredControllerType);
            driveSensivity?.SetQuietly(KOVA_Settings.Instance.gyroSensitivity);
        }

        CheckQualityToggles();
        drawDistance?.SetQuietly(StoredOptions.DrawDistance);
        masterVolume.SetQuietly(StoredOptions.MasterVolume);
        musicVolume.SetQuietly(StoredOptions.MusicVolume);
        cameraOffset?.SetQuietly(StoredOptions.CameraOffset);
        cameraLookBack?.SetQuietly(StoredOptions.CameraLookBack);
        PP?.SetQuietly(StoredOptions.PostProcessing);
        shadows?.SetQuietly(StoredOptions.Shadows);
        // Comes last, because the icons are chosen by the slider values set just above.
        ShowVolumeIcons();
    }

    /// <summary>
    /// The handlers are added here and not in OnEnable, so they do not pile up as the panel is
    /// reopened, and the tab last chosen stays open.
    /// </summary>
    protected override void OnFirstFrame()
    {
        musicVolume.Changed += _ => ShowVolumeIcons();
        masterVolume.Changed += _ => ShowVolumeIcons();
        generalBtn?.Clicked += () => ShowTab(generalPanel);
        dataBtn?.Clicked += () => ShowTab(dataPanel);
        controlBtn?.Clicked += () => ShowTab(controlPanel);
        ShowTab(generalPanel);
    }

    protected override void OnDisable() => quitMatchVerificationPanel?.SetActive(false);

    private static MobileController? SchemeNamed(string name) => name switch
    {
        "Touchscreen" => MobileController.TouchScreen,
        "Accelerometer" => MobileController.Gyro,
        "SteeringWheel" => MobileController.SteeringWheel,
        "Joystick" => MobileController.Joystick,
        _ => null,
    };

    private static void ShowVolumeIcon(Picture? image, Slider volume, Sprite? open, Sprite? closed)
    {
        // Both sprites are needed for a swap; with one missing, the picture keeps the face it has.
        // Volume 0 gives the closed sprite, 0.01 the open one.
        if (open is not null && closed is not null)
        {
            image?.Sprite = volume.Value > 0 ? open : closed;
        }
    }

    private void ShowVolumeIcons()
    {
        ShowVolumeIcon(musicImage, musicVolume, musicOpen, musicClosed);
        ShowVolumeIcon(masterImage, masterVolume, mastereOpen, masterClosed);
    }

    private void ShowScheme(MobileController scheme)
    {
        touch?.SetQuietly(scheme == MobileController.TouchScreen);
        tilt?.SetQuietly(scheme == MobileController.Gyro);
        steeringWheel?.SetQuietly(scheme == MobileController.SteeringWheel);
        joystick?.SetQuietly(scheme == MobileController.Joystick);
    }

    /// <summary>
    /// Setting every tab on each call is what closes the former one. A tab without a page counts as
    /// chosen when the argument itself is null, since null equals null.
    /// </summary>
    private void ShowTab(SceneObject? chosen)
    {
        ReadOnlySpan<(Button?, SceneObject?)> tabs =
            [(generalBtn, generalPanel), (dataBtn, dataPanel), (controlBtn, controlPanel)];
        foreach ((var button, var page) in tabs)
        {
            page?.SetActive(page == chosen);
            button?.Face?.Sprite = page == chosen ? positiveSprite : negativeSprite;
        }
    }
}
