using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TUVA.Saving;

/// <summary>Reads and writes save files: one JSON object with a member for each <see cref="JsonSaveableEntity"/>.</summary>
public sealed class JsonSavingSystem : Component
{
    private const string Extension = ".json";
    private const string LastSceneKey = "lastSceneBuildIndex";

    private static JsonSaveableEntity[] Entities => Scenes.FindAll<JsonSaveableEntity>();

    /// <summary>Whether a name can only mean a file directly in the data folder.</summary>
    public static bool IsValidName(string saveFile) =>
        saveFile.Length > 0 && saveFile.All(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '_');

    /// <summary>Writes the entities in play into the file. Its other members stay as they are.</summary>
    public void Save(string saveFile)
    {
        var state = LoadJsonFromFile(saveFile);
        CaptureAsToken(state);
        SaveFileAsJSon(saveFile, state);
    }

    public void Load(string saveFile) => RestoreFromToken(LoadJsonFromFile(saveFile));

    public void Delete(string saveFile) => File.Delete(GetPathFromSaveFile(saveFile));

    /// <summary>The file's state; empty when there is no file. A damaged one is renamed aside and counts as none.</summary>
    public JObject LoadJsonFromFile(string saveFile)
    {
        var path = GetPathFromSaveFile(saveFile);
        if (!SaveFileExists(path))
        {
            return [];
        }

        try
        {
            var state = JsonStatics.ParseObject(File.ReadAllText(path));
            Validate(state);
            return state;
        }
        catch (JsonException exception)
        {
            Log.Error($"The save file is damaged and was set aside as {SafeFile.SetAside(path)}: {exception.Message}");
            return [];
        }
    }

    /// <summary>Restores every entity in play that the state names, or none of them.</summary>
    /// <exception cref="JsonException">The state holds a value of the wrong kind.</exception>
    public void RestoreFromToken(JObject state)
    {
        Validate(state);
        foreach (var (entity, stored) in Match(state))
        {
            entity.RestoreFromJToken(stored);
        }
    }

    public void CaptureAsToken(JObject state)
    {
        foreach (var entity in Entities)
        {
            state[entity.GetUniqueIdentifier()] = entity.CaptureAsJtoken();
        }

        state[LastSceneKey] = Scenes.Active.BuildIndex;
    }

    /// <summary>Replaces the file in one step, unless it holds this very state already.</summary>
    public void SaveFileAsJSon(string saveFile, JObject state)
    {
        var path = GetPathFromSaveFile(saveFile);
        var text = state.ToString();
        if (!SaveFileExists(path) || File.ReadAllText(path) != text)
        {
            Log.Info($"Saving to {path}");
            SafeFile.Write(path, text);
        }
    }

    public string GetPathFromSaveFile(string saveFile) => IsValidName(saveFile)
        ? Path.Combine(App.DataFolder, saveFile + Extension)
        : throw new ArgumentException($"\"{saveFile}\" is not a save name.", nameof(saveFile));

    public bool SaveFileExists(string path) => File.Exists(path);

    public IEnumerable<string> ListSaves() => Directory.EnumerateFiles(App.DataFolder)
        .Where(path => Path.GetExtension(path) == Extension)
        .Select(path => Path.GetFileNameWithoutExtension(path));

    /// <summary>Reopens the scene of the last save and restores into it.</summary>
    public IEnumerator<Wait> LoadLastScene(string saveFile)
    {
        var state = LoadJsonFromFile(saveFile);
        if (Scenes.LoadOverFrames((int?)state[LastSceneKey] ?? Scenes.Active.BuildIndex) is { } load)
        {
            yield return Wait.Until(() => load.IsDone);
            RestoreFromToken(state);
        }
    }

    private static void Validate(JObject state)
    {
        foreach (var (entity, stored) in Match(state))
        {
            entity.Validate(stored);
        }
    }

    private static IEnumerable<(JsonSaveableEntity, JToken)> Match(JObject state) => Entities
        .Where(entity => state.ContainsKey(entity.GetUniqueIdentifier()))
        .Select(entity => (entity, state[entity.GetUniqueIdentifier()]!));
}
