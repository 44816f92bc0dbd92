namespace TUVA.Vehicle;

/// <summary>Boolean preferences, stored as the integers 1 and 0.</summary>
public static class KOVA_PlayerPrefsX
{
    /// <summary>Returns false when the store rejects the write.</summary>
    public static bool SetBool(string name, bool value)
    {
        try
        {
            Prefs.SetInt(name, value ? 1 : 0);
            return true;
        }
        catch (Exception fault) when (fault is IOException or ArgumentException)
        {
            return false;
        }
    }

    public static bool GetBool(string name, bool defaultValue) => Prefs.GetInt(name, defaultValue ? 1 : 0) == 1;
}
