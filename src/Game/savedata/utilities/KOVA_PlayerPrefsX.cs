/*
 * Wraps the integer preferences, so a stored value other than 1, such as 2, reads as false.
 */
namespace TUVA.SaveData;

/// <summary>Boolean preferences, stored as 1 and 0.</summary>
public static class KOVA_PlayerPrefsX
{
    public static bool GetBool(string key, bool defaultValue = false) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
