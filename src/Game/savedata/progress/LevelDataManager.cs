using Newtonsoft.Json.Linq;
using TUVA.SaveData;
using TUVA.Saving;

namespace TUVA.Core;

/// <summary>The player's progress through the levels: which are open, and the experience gained on each.</summary>
public sealed class LevelDataManager : Component, IJsonSaveable
{
    private const string UnlockMember = "LevelUnlockData";
    private const string ExperienceMember = "GainedXPData";

    /// <summary>A key that matches no level.</summary>
    private const string NoLevel = "null";

    [Required] public LevelsSO levels = null!;

    /// <summary>The level chosen for the current race. It is not saved.</summary>
    public string? currentSelectedLevelKey;

    private readonly OrderedDictionary<string, bool> levelUnlockData = [];
    private readonly OrderedDictionary<string, int> gainedXPData = [];

    public static LevelDataManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Makes the main menu offer the rate prompt when it next opens.</summary>
    public static void OpenStarPanel() => Prefs.SetInt(TUVA_KeyStrings.openingStarPanelKey, 1);

    public LevelsSO GetAllLevelsData() => levels;

    public void SetCurrentLevelKey(string? levelKey) => currentSelectedLevelKey = levelKey;

    public bool IsLevelOpen(string levelKey)
    {
        if (!levelUnlockData.TryGetValue(levelKey, out var open))
        {
            Log.Warning($"The [{levelKey}] that you tried to access about whether is open or not, "
                + "is not valid level Key or does not exists in the LevelDataManager.");
        }

        return open;
    }

    public bool AllLevelsUnlocked() => levelUnlockData.Count > 0 && !levelUnlockData.ContainsValue(false);

    /// <summary>The last level of the unbroken run of open ones with which the catalogue begins.</summary>
    public string GetLastOpenLevelKey()
    {
        var catalogue = levels.GetLevels();
        if (catalogue.Length > 0 && AllLevelsUnlocked())
        {
            return catalogue[^1].levelKeyStr;
        }

        var firstLocked = Array.FindIndex(catalogue, level => !levelUnlockData.GetValueOrDefault(level.levelKeyStr));
        if (firstLocked < 0)
        {
            return NoLevel;
        }

        Log.Info($"Last open level index: {firstLocked}");
        return catalogue[Math.Max(firstLocked - 1, 0)].levelKeyStr;
    }

    /// <summary>Whether this is the next level to unlock.</summary>
    public bool IsFirstLevelToUnlock(string levelKey) => levels.GetLevelToUnlock(GetLastOpenLevelKey())?.levelKeyStr == levelKey;

    public int GetLevelXP(string levelKey) => gainedXPData.GetValueOrDefault(levelKey);

    /// <summary>The change reaches the file with the next save, and is lost by a load before that.</summary>
    public void ChangeXP_InLevel(string levelKey, int changeAmount)
    {
        if (gainedXPData.ContainsKey(levelKey))
        {
            gainedXPData[levelKey] += changeAmount;
        }
        else
        {
            Log.Warning($"There is key matched with {levelKey} while changing xp in completed level.");
        }
    }

    /// <summary>Opens a level and saves, to the server too.</summary>
    public bool UnlockLevel(string levelKey)
    {
        if (!levelUnlockData.ContainsKey(levelKey) || SavingWrapper.Instance is not { } saving)
        {
            Log.Warning($"The level key [{levelKey}] that you want to unlock is not valid key.");
            return false;
        }

        levelUnlockData[levelKey] = true;
        saving.SaveToDeviceAndServer();
        OpenStarPanel();
        return true;
    }

    public JToken CaptureAsJToken() => new JObject
    {
        [UnlockMember] = JObject.FromObject(levelUnlockData),
        [ExperienceMember] = JObject.FromObject(gainedXPData),
    };

    /// <summary>Merges key by key: a level that the state does not name keeps its progress.</summary>
    public void RestoreFromJToken(JToken? state)
    {
        Merge(Table<bool>(state, UnlockMember), levelUnlockData);
        Merge(Table<int>(state, ExperienceMember), gainedXPData);
    }

    public void Validate(JToken? state)
    {
        Table<bool>(state, UnlockMember);
        Table<int>(state, ExperienceMember);
    }

    public void ResetToNewGame()
    {
        levelUnlockData.Clear();
        gainedXPData.Clear();
        currentSelectedLevelKey = null;
        AddMissingLevels();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        Log.Info($"Save file exists : {SavingWrapper.Instance?.SaveFileExists() == true}");
        AddMissingLevels();
    }

    private static OrderedDictionary<string, T> Table<T>(JToken? state, string member) =>
        ((state as JObject)?[member] as JObject).ToRecord<OrderedDictionary<string, T>>();

    private static void Merge<T>(OrderedDictionary<string, T> stored, OrderedDictionary<string, T> table)
    {
        foreach (var (key, value) in stored)
        {
            table[key] = value;
        }
    }

    /// <summary>Gives default entries to all levels of a new game, and to those that are newer than the save.</summary>
    private void AddMissingLevels()
    {
        foreach (var level in levels.GetLevels())
        {
            if (levelUnlockData.TryAdd(level.levelKeyStr, level.openAsDefault))
            {
                Log.Info($"{level.levelKeyStr} is added to purchase data as {level.openAsDefault}");
            }

            if (gainedXPData.TryAdd(level.levelKeyStr, 0))
            {
                Log.Info($"{level.levelKeyStr} is added to xp data. ");
            }
        }
    }
}
