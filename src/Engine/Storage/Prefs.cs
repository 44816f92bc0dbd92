namespace TUVA.Engine;

/// <summary>
/// The player's preferences: one whole number, fraction or text for each key. A write replaces an entry of any type, and an entry
/// read as another type gives the fallback.
/// </summary>
public static class Prefs
{
    private static PreferenceStore Store => World.Current.Get<PreferenceStore>();

    public static bool Has(string key) => Store.Has(key);

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Writes changes with the step under way, as one with whatever else it writes, or now outside a step. Without it they
    /// are written within two seconds, with any other write of the player's files, at a scene change and at exit.
    /// </summary>
    public static void Save() => Store.Save();
}
