namespace TUVA.SaveData;

/// <summary>The names of preferences, scenes and backend data that several parts of the game share.</summary>
public static class TUVA_KeyStrings
{
    /// <summary>Preference: 1 while the rate prompt is due.</summary>
    public const string openingStarPanelKey = "ShouldOpenGivingStarMenu";

    /// <summary>Preference: 1 once the store page was opened from the rate prompt.</summary>
    public const string LinkOpenedKey = "wasPanelOpened";

    public const string mainMenuSceneName = "MZ_MainMenu";
    public const string cloud_PlayerSaveDataKey = "SaveData";
    public const string SelectedModeIndexKey = "SelectedModeIndex";
    public const string trafficModeIndexKey = "trafficModeIndex";
    public const string untilCrashLeaderboardName = "UntilCrashScore";
    public const string timeAttackLeaderboardName = "TimeAttackScore";
    public const string speedBombLeaderboardName = "SpeedBombScore";
}
