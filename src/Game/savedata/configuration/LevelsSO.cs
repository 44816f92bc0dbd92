using TUVA.Core;
using TUVA.Data;

namespace TUVA.SaveData;

/// <summary>The catalogue of levels, in the order in which they unlock.</summary>
public sealed class LevelsSO : Asset
{
    public LevelDataSO[] levels = [];

    public LevelDataSO[] GetLevels() => levels;

    public LevelDataSO? GetLevelWithKey(string? levelKey)
    {
        var level = levels.ElementAtOrDefault(GetLevelOrderWithKey(levelKey));
        if (level == null)
        {
            Log.Warning($"There is no key match with {levelKey}. in LevelsSO.GetLevelWithKey function. Please check out.");
        }

        return level;
    }

    /// <summary>-1 for an unknown key.</summary>
    public int GetLevelOrderWithKey(string? levelKey) => Array.FindIndex(levels, level => level.levelKeyStr == levelKey);

    /// <summary>The level after this one: none after the last, and the first for an unknown key.</summary>
    public LevelDataSO? GetLevelToUnlock(string? currentLevelKey) =>
        levels.ElementAtOrDefault(GetLevelOrderWithKey(currentLevelKey) + 1);

    public Dictionary<string, int> GetLevelOrderData() =>
        levels.Index().ToDictionary(entry => entry.Item.levelKeyStr, entry => entry.Index);

    public LevelDataSO? GetLastOpenLevel() =>
        LevelDataManager.Instance is { } progress ? GetLevelWithKey(progress.GetLastOpenLevelKey()) : null;

    /// <summary>The share of its rewards that a level pays: half for each level that it lies behind the last open one.</summary>
    public float CalculateRewardCoefficientInLevel(string? levelKey)
    {
        if (LevelDataManager.Instance is not { } progress)
        {
            return 0;
        }

        var levelsBehind = GetLevelOrderWithKey(progress.GetLastOpenLevelKey()) - GetLevelOrderWithKey(levelKey);
        return MathF.Pow(0.5f, Math.Max(levelsBehind, 0));
    }
}
