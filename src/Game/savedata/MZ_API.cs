using TUVA.Core;
using TUVA.Utils;
using TUVA.Vehicle;

namespace TUVA.SaveData;

/// <summary>
/// The facade over the player record. Most changes first reload the save file, which drops whatever has not been saved: so save
/// after <see cref="ConsumeMoney"/> before calling anything else that changes the record.
/// </summary>
public static partial class MZ_API
{
    private const int DefaultLaps = 3;

    public delegate void onPlayerMoneyChanged();

    public static event onPlayerMoneyChanged? OnPlayerMoneyChanged;

    private static MZ_SaveData Record => GetPlayerData();

    /// <summary>Reloads the save file into the managers. A first game gets the start money, in memory.</summary>
    public static void Load()
    {
        TUVA_Utils.GetSavingWrapper()?.Load();
        GrantStartMoney();
    }

    public static void Save() => TUVA_Utils.GetSavingWrapper()?.Save();

    public static void SaveToDeviceAndServer() => TUVA_Utils.GetSavingWrapper()?.SaveToDeviceAndServer();

    /// <summary>Deletes the save file and every preference, and starts a new game in memory.</summary>
    public static void Delete()
    {
        TUVA_Utils.GetSavingWrapper()?.Delete();
        Prefs.DeleteAll();

        // What the preferences held is still in force until it is put back to its defaults here.
        KOVA_InputActions.Instance.inputActions.RemoveOverrides();
        PlayerDataManager.AdjustSensitivity();
        PlayerDataManager.Instance?.AdjustControllerType();
        Prefs.Save();
        GrantStartMoney();
    }

    public static MZ_SaveData GetPlayerData() =>
        TUVA_Utils.GetPlayerData() ?? throw new InvalidOperationException("The persistent managers have not been created.");

    public static LevelDataManager? GetLevelDataManager() => TUVA_Utils.GetLevelDataManager();

    public static bool IsFirstGameplay() => Record.firstGameplay;

    public static void SetFirstGameplay() => Record.firstGameplay = false;

    public static string GetPlayerName() => Record.playerName;

    public static void SetPlayerName(string newPlayerName) => Choose(record => record.playerName = newPlayerName);

    public static int GetMoney() => Record.playerMoney;

    /// <summary>Takes money without saving, and without checking the funds.</summary>
    public static void ConsumeMoney(int consume)
    {
        Record.ConsumeMoney(consume);
        SetFirstGameplay();
        OnPlayerMoneyChanged?.Invoke();
    }

    /// <summary>Saves without reloading, so it also stores every other unsaved change.</summary>
    public static void AddMoney(int add)
    {
        Record.AddMoney(add);
        SetFirstGameplay();
        Save();
        OnPlayerMoneyChanged?.Invoke();
    }

    public static int GetRacePoints() => Record.racePoints;

    public static void AddRacePoints(int add)
    {
        Reloaded().AddRacePoints(add);
        SaveToDeviceAndServer();
    }

    public static void ConsumeRacePoints(int consume)
    {
        Reloaded().ConsumeRacePoints(consume);
        SaveToDeviceAndServer();
    }

    public static int GetScene() => Reloaded().selectedScene;

    public static void SetScene(int sceneIndex) => Choose(record => record.selectedScene = sceneIndex);

    public static void StartScene() => Scenes.Load(GetScene());

    public static int GetGameType() => Record.selectedGameType;

    public static void SetGameType(int gameTypeIndex)
    {
        Reloaded().selectedGameType = gameTypeIndex;
        Save();
    }

    /// <summary>The laps of the chosen level; three while none is chosen.</summary>
    public static int GetLapsAmount() => GetLevelDataManager() is { currentSelectedLevelKey: { } key } progress
        ? progress.GetAllLevelsData().GetLevelWithKey(key)?.targetLap ?? DefaultLaps
        : DefaultLaps;

    /// <summary>The level decides the laps and the record has no field for them, so this only reloads and saves.</summary>
    public static void SetLapsAmount(int amount)
    {
        Load();
        Save();
    }

    private static MZ_SaveData Reloaded()
    {
        Load();
        return Record;
    }

    /// <summary>Stores a choice of the player's, which ends the first game.</summary>
    private static void Choose(Action<MZ_SaveData> change)
    {
        change(Reloaded());
        SetFirstGameplay();
        Save();
    }

    private static void GrantStartMoney()
    {
        if (Record.firstGameplay)
        {
            Record.SetPlayerMoney(MZ_Settings.Instance.startMoney);
        }
    }
}
