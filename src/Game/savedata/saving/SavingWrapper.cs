using TUVA.Online;

namespace TUVA.Saving;

/// <summary>The front of the saving system: everything that loads or saves the player's progress goes through it.</summary>
public sealed class SavingWrapper : Component
{
    private const string DefaultSaveName = "saveFile";
    private const string CurrentSaveKey = "currentSaveName";

    private JsonSavingSystem savingSystem = null!;

    /// <summary>Raised after a load from an existing file.</summary>
    public event Action? loadAction;

    /// <summary>Raised after every save that succeeded.</summary>
    public event Action? saveAction;

    public static SavingWrapper? Instance { get => field.OrNull(); private set; }

    public void Load()
    {
        SetCurrentSave(DefaultSaveName);
        if (!SaveFileExists())
        {
            Log.Warning("Save file does not exist when the system tries to load data.");
        }
        else if (TryOnFile(savingSystem.Load, "read"))
        {
            loadAction?.Invoke();
        }

        Log.Info("LOADED");
    }

    /// <summary>
    /// Saves with the step under way. False while the player's files cannot be written: the progress is then kept in memory,
    /// stands in for the file and is written as soon as the disk allows.
    /// </summary>
    public bool Save()
    {
        SetCurrentSave(DefaultSaveName);
        var saved = false;
        if (!TryOnFile(saveFile => saved = savingSystem.Save(saveFile), "written") || !saved)
        {
            return false;
        }

        saveAction?.Invoke();
        Log.Info($"SAVE CALLED: {GetCurrentSave()}");
        return true;
    }

    /// <summary>
    /// Saves, then uploads the file if the player is signed in: once it is on the disk, so that the copy on the server is never
    /// half of an action, and once for all the saves of a step.
    /// </summary>
    public void SaveToDeviceAndServer()
    {
        if (Save())
        {
            Storage.WhenWritten(nameof(Cloud_LoadSaveProcessor.UploadSaveDataToCloud), static () =>
                CloudManager.Instance?.Get<Cloud_LoadSaveProcessor>()?.UploadSaveDataToCloud());
        }
    }

    /// <summary>Deletes the file, and forgets the progress in memory so that the next save does not bring it back.</summary>
    public void Delete()
    {
        if (!TryOnFile(savingSystem.Delete, "deleted"))
        {
            return;
        }

        foreach (var saveable in Scenes.FindAll<IJsonSaveable>())
        {
            saveable.ResetToNewGame();
        }

        Log.Info("DELETED");
    }

    public bool SaveFileExists() => savingSystem.SaveFileExists(savingSystem.GetPathFromSaveFile(GetCurrentSave()));

    public void SetCurrentSave(string saveFile)
    {
        Prefs.SetString(CurrentSaveKey, saveFile);
        Prefs.Save();
    }

    /// <summary>The stored save name, or the default in place of one that could lead out of the data folder.</summary>
    public string GetCurrentSave() =>
        Prefs.GetString(CurrentSaveKey) is var stored && JsonSavingSystem.IsValidName(stored) ? stored : DefaultSaveName;

    protected override void OnCreate()
    {
        Instance = this;
        savingSystem = Owner.GetOrAdd<JsonSavingSystem>();
    }

    private bool TryOnFile(Action<string> operation, string participle)
    {
        try
        {
            operation(GetCurrentSave());
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Error($"The save file could not be {participle}: {exception.Message}");
            return false;
        }
    }
}
