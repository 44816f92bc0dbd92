/*
 * Takes the title data that CloudManager asks for, and opens the menu's version panel only if both
 * keys are there, the version differs and the mandatory flag is readable.
 */
using TUVA.UI;

namespace TUVA.Online;

/// <summary>Compares the game's version with the one in the backend's title data, and tells the player of a new one.</summary>
public static class VersionCheck
{
    public static void OnTitleDataReceived(Dictionary<string, string> titleData)
    {
        if (titleData.Count == 0)
        {
            Log.Warning("There is no title data");
        }
        else if (!titleData.TryGetValue("VersionNumber", out var current))
        {
            Log.Warning("There is no key as version number");
        }
        else if (!titleData.TryGetValue("IsMandatory", out var mandatory))
        {
            Log.Info("Mandatory status is not contains key.");
        }
        else if (current != App.Version && mandatory is "true" or "false")
        {
            Announce(isMandatory: mandatory == "true");
        }
    }

    /// <summary>
    /// Without an open main menu or its panel, the null checks leave only the log entry.
    /// </summary>
    private static void Announce(bool isMandatory)
    {
        Log.Info(isMandatory
            ? "application version is not equal and update is mandatory."
            : "application version is not equal and update is not mandatory.");
        MZ_MainMenuManager.Instance?.updateVersionPanel?.Get<UpdateVersionPanel>()?.OpenVersionPanel(isMandatory);
    }
}
