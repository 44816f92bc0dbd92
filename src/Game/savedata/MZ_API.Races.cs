/*
 * Keeps the race options and the lap and race times in the preferences, apart from the save file
 * that holds the player record. Times are stored per scene, under a key prefix joined to the
 * scene's name, and a missing time reads as -1. The best times and the current race's best lap go
 * through KeepFaster, which only ever lowers a stored time, while the current total is simply
 * overwritten. The current lap therefore has to be reset before a new race, or a faster lap from
 * an earlier one stays in place.
 */
using TUVA.Vehicle;

namespace TUVA.SaveData;

public static partial class MZ_API
{
    private const string MultiplayerKey = "Multiplayer";
    private const string BotsKey = "Bots";
    private const string BotsAmountKey = "BotsAmount";
    private const int DefaultBotsAmount = 3;

    // Each is followed by the scene's name. "Current" is the race just driven; the others are the best ever.
    private const string CurrentTotalKey = "CurrentTime_Total";
    private const string CurrentLapKey = "CurrentTime_Lap";
    private const string BestTotalKey = "Time_Total";
    private const string BestLapKey = "Time_Lap";

    /// <summary>Stands for a time that has not been driven yet.</summary>
    private const float NoTime = -1;

    public static bool IsMultiplayer()
    {
        // Even this read reloads the save file, so changes to the record that have not been saved
        // are lost by asking.
        Load();
        return KOVA_PlayerPrefsX.GetBool(MultiplayerKey, false);
    }

    public static void SetMultiplayer(bool state)
    {
        Load();
        KOVA_PlayerPrefsX.SetBool(MultiplayerKey, state);
    }

    public static bool GetBots() => KOVA_PlayerPrefsX.GetBool(BotsKey, false);

    public static void SetBots(bool state) => KOVA_PlayerPrefsX.SetBool(BotsKey, state);

    public static int GetBotsAmount() => Prefs.GetInt(BotsAmountKey, DefaultBotsAmount);

    public static void SetBotsAmount(int amount) => Prefs.SetInt(BotsAmountKey, amount);

    public static float GetBestCurrentTimeTotal(string sceneName) => Prefs.GetFloat(CurrentTotalKey + sceneName, NoTime);

    public static float GetBestCurrentLapTime(string sceneName) => Prefs.GetFloat(CurrentLapKey + sceneName, NoTime);

    public static float GetBestTimeTotal(string sceneName) => Prefs.GetFloat(BestTotalKey + sceneName, NoTime);

    public static float GetBestLapTime(string sceneName) => Prefs.GetFloat(BestLapKey + sceneName, NoTime);

    public static void SetBestCurrentTimeTotal(float timer, string sceneName) =>
        Prefs.SetFloat(CurrentTotalKey + sceneName, timer);

    public static void SetBestCurrentLapTime(float timer, string sceneName) => KeepFaster(CurrentLapKey + sceneName, timer);

    public static void SetBestTimeTotal(float timer, string sceneName) => KeepFaster(BestTotalKey + sceneName, timer);

    public static void SetBestLapTime(float timer, string sceneName) => KeepFaster(BestLapKey + sceneName, timer);

    /// <summary>
    /// With the key gone, the getter returns -1 again.
    /// </summary>
    public static void ResetBestCurrentTimeTotal(string sceneName) => Prefs.Delete(CurrentTotalKey + sceneName);

    public static void ResetBestCurrentLapTime(string sceneName) => Prefs.Delete(CurrentLapKey + sceneName);

    private static void KeepFaster(string key, float timer)
    {
        // A negative stored value means no time yet, so the first time is accepted. With 62.5
        // stored, 61 replaces it, while 62.5 or 63 leaves it alone.
        if (Prefs.GetFloat(key, NoTime) is var stored && (stored < 0 || timer < stored))
        {
            Prefs.SetFloat(key, timer);
        }
    }
}
