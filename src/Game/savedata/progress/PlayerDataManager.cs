/*
 * Holds the player record and passes it to the saving system as one JSON object, while the touch
 * scheme and gyro sensitivity live in preferences, outside the save file. On the first frame those
 * preferences and the platform check are copied into KOVA_Settings. Loading and resetting both
 * swap the record object as a whole.
 */
using Newtonsoft.Json.Linq;
using TUVA.SaveData;
using TUVA.Saving;
using TUVA.Utils;
using TUVA.Vehicle;
using MobileController = TUVA.Vehicle.KOVA_Settings.MobileController;

namespace TUVA.Core;

/// <summary>Owns the player record, and the few choices that last only as long as the process.</summary>
public sealed class PlayerDataManager : Component, IJsonSaveable
{
    public const string ControllerTypeKey = "ControllerType";
    public const string SensitivityKey = "DriveSensivity";

    public LoginType currentLoginType = LoginType.Guest;
    public GameMode currentGameMode = GameMode.Race;
    public MobileController controllerType = MobileController.TouchScreen;
    public bool isFirstLogin = true;

    private static PlayerDataManager? instance;

    private MZ_SaveData playerSaveData = new();

    public enum LoginType
    {
        Guest,
        Facebook,
        Apple,
    }

    public enum GameMode
    {
        EndlessRoad,
        Race,
    }

    /// <summary>
    /// Falls back to a search of the scenes when no instance is cached, and can still be null.
    /// </summary>
    public static PlayerDataManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<PlayerDataManager>();

    /// <summary>The stored touch scheme. One panel stores its name and another its number, and either is understood.</summary>
    public static MobileController StoredControllerType => Enum.GetValues<MobileController>().FirstOrDefault(type =>
        type.ToString() == Prefs.GetString(ControllerTypeKey) || (int)type == Prefs.GetInt(ControllerTypeKey, -1));

    public static void AdjustControllerForPlatform()
    {
        var isMobile = !TUVA_Utils.IsRunningOnPC();
        KOVA_Settings.Instance.mobileControllerEnabled = isMobile;
        Log.Info(isMobile ? "This is a mobile device." : "This is not a mobile device.");
    }

    /// <summary>Every load replaces the record, so fetch it anew rather than keep it.</summary>
    public MZ_SaveData GetPlayerData() => playerSaveData;

    /// <summary>
    /// Leaves KOVA_Settings untouched; AdjustControllerType copies the choice there.
    /// </summary>
    public void SetControllerType(MobileController type)
    {
        controllerType = type;
        Prefs.SetString(ControllerTypeKey, type.ToString());
    }

    public static void AdjustSensitivity() =>
        KOVA_Settings.Instance.gyroSensitivity = Prefs.GetFloat(SensitivityKey, KOVA_Settings.DefaultGyroSensitivity);

    public void AdjustControllerType()
    {
        if (Prefs.Has(ControllerTypeKey))
        {
            // A stored value that matches no scheme gives the enum's zero value.
            controllerType = StoredControllerType;
            Log.Info($"{controllerType} has Key");
        }
        else
        {
            // Stores the default too, so the next call finds the key and takes the other branch.
            SetControllerType(MobileController.TouchScreen);
            Log.Info($"{controllerType} has no Key");
        }

        KOVA_Settings.Instance.mobileController = controllerType;
    }

    public JToken CaptureAsJToken() => JObject.FromObject(playerSaveData);

    /// <summary>
    /// Members missing from the state keep their initial values: a state with only playerMoney 500
    /// gives selectedScene 1 and firstGameplay true.
    /// </summary>
    public void RestoreFromJToken(JToken? state) => playerSaveData = state.ToRecord<MZ_SaveData>();

    /// <summary>
    /// The converted record is dropped; only the exception counts, for instance when playerMoney
    /// holds "abc".
    /// </summary>
    public void Validate(JToken? state) => state.ToRecord<MZ_SaveData>();

    /// <summary>
    /// A record fetched before the reset is detached, so changes to it are no longer saved.
    /// </summary>
    public void ResetToNewGame() => playerSaveData = new MZ_SaveData();

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        AdjustSensitivity();
        AdjustControllerForPlatform();
        AdjustControllerType();
    }
}
