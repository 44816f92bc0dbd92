/*
 * Lets the player pick a touch scheme by button. OnCreate ties each button to its scheme, OnEnable
 * marks the one now in use, and OnFirstFrame makes a click first record the scheme and then put it
 * in force. The button faces come from MZ_OptionsManager, while the scheme in force lives in
 * KOVA_Settings.
 */
using TUVA.Core;
using TUVA.Vehicle;
using MobileController = TUVA.Vehicle.KOVA_Settings.MobileController;

namespace TUVA.UI.Settings;

/// <summary>Offers the touch schemes that have controls on the screen.</summary>
public sealed class ChangeControllerPanel : Component
{
    [Required] public Button steeringWheel = null!;
    [Required] public Button touchScreen = null!;
    [Required] public Button joystick = null!;
    public MobileController controllerType;

    private readonly Dictionary<Button, MobileController> buttonTypeData = [];

    /// <summary>
    /// Only records the choice; the scheme in force changes when AdjustControllerTypeButtons writes
    /// it to KOVA_Settings.
    /// </summary>
    public void SetControllerType(MobileController type)
    {
        controllerType = type;
        PlayerDataManager.Instance?.controllerType = type;
        Prefs.SetString(PlayerDataManager.ControllerTypeKey, type.ToString());
    }

    /// <summary>Shows one button as the chosen one and puts its scheme in force.</summary>
    public void AdjustControllerTypeButtons(Button button)
    {
        if (MZ_OptionsManager.Instance is not { } options)
        {
            Log.Error("Options manager is null!");
            return;
        }

        foreach (var choice in buttonTypeData.Keys)
        {
            if ((choice == button ? options.positiveSprite : options.negativeSprite) is { } sprite)
            {
                choice.Face?.Sprite = sprite;
            }
            else if (choice != button)
            {
                Log.Error("no negative sprite reference in options manager!");
            }
        }

        // The button must be one of the keys set in OnCreate, since the indexer throws for any
        // other.
        KOVA_Settings.Instance.mobileController = buttonTypeData[button];
    }

    protected override void OnCreate()
    {
        buttonTypeData[steeringWheel] = MobileController.SteeringWheel;
        buttonTypeData[touchScreen] = MobileController.TouchScreen;
        buttonTypeData[joystick] = MobileController.Joystick;
    }

    protected override void OnEnable()
    {
        // The stored type is read only while there is no PlayerDataManager.
        controllerType = PlayerDataManager.Instance?.controllerType ?? PlayerDataManager.StoredControllerType;
        Log.Info($"Controller Type: {controllerType}");
        // Gyro has no button here, so for it FirstOrDefault gives an entry with a null key, and
        // neither the faces nor the scheme in force change.
        if (buttonTypeData.FirstOrDefault(entry => entry.Value == controllerType).Key is { } selected)
        {
            Log.Info($"Selected Button: {selected.Name}");
            AdjustControllerTypeButtons(selected);
        }
    }

    protected override void OnFirstFrame()
    {
        foreach ((var button, var type) in buttonTypeData)
        {
            button.Clicked += () =>
            {
                SetControllerType(type);
                AdjustControllerTypeButtons(button);
            };
        }
    }
}
