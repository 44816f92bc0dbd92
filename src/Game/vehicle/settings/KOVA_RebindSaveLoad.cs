namespace TUVA.Vehicle;

/// <summary>Keeps the player's own choice of controls in the preferences.</summary>
public static class KOVA_RebindSaveLoad
{
    private const string PreferenceKey = "rebinds";

    /// <summary>Stores the controls with the step under way, so that a rebinding outlives a kill.</summary>
    public static void Save()
    {
        Prefs.SetString(PreferenceKey, KOVA_InputActions.Instance.inputActions.SaveOverrides());
        Prefs.Save();
    }

    public static void Load()
    {
        if (Prefs.GetString(PreferenceKey, "") is { Length: > 0 } stored)
        {
            KOVA_InputActions.Instance.inputActions.LoadOverrides(stored);
        }
    }
}
