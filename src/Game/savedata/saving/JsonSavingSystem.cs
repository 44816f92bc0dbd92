using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TUVA.Online;

namespace TUVA.Saving;

/// <summary>Reads and writes save files: one JSON object with a member for each <see cref="JsonSaveableEntity"/>.</summary>
public sealed class JsonSavingSystem : Component
{
    private const string Extension = ".json";
    private const string LastSceneKey = "lastSceneBuildIndex";

    private readonly ConditionalWeakTable<JToken, string> memberTexts = new();
    private KnownFile? known;

    private static JsonSaveableEntity[] Entities => Scenes.FindAll<JsonSaveableEntity>();

    /// <summary>Whether a name can only mean a file directly in the data folder.</summary>
    public static bool IsValidName(string saveFile) =>
        saveFile.Length > 0 && saveFile.All(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '_');

    /// <summary>Writes the entities in play into the file with the step under way. Its other members stay as they are.</summary>
    /// <returns>False while the player's files cannot be written; the state is then kept and written later.</returns>
    public bool Save(string saveFile)
    {
        var state = Current(saveFile);
        var changed = false;
        foreach (var entity in Entities)
        {
            changed |= Replace(state, entity.GetUniqueIdentifier(), entity.CaptureAsJtoken());
        }

        changed |= Replace(state, LastSceneKey, Scenes.Active.BuildIndex);
        return changed || !SaveFileExists(GetPathFromSaveFile(saveFile)) ? Write(saveFile, state) : Storage.Problem == null;
    }

    public void Load(string saveFile) => RestoreFromToken(Current(saveFile));

    public void Delete(string saveFile)
    {
        known = null;
        Storage.Delete(Path.GetFileName(GetPathFromSaveFile(saveFile)));
    }

    /// <summary>
    /// The file's state, with what has not been written yet; empty when there is no file. A damaged one is set aside, the player
    /// is told, and it counts as none.
    /// </summary>
    public JObject LoadJsonFromFile(string saveFile) => (JObject)Current(saveFile).DeepClone();

    /// <summary>The file's indented text, with what has not been written yet; none for no file or an empty one.</summary>
    public string? LoadTextFromFile(string saveFile) =>
        Current(saveFile) is { HasValues: true } state ? string.Concat(JsonStatics.IndentedPieces(state, memberTexts)) : null;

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

    /// <summary>Replaces the file with the step under way, unless it holds this very state already.</summary>
    public void SaveFileAsJSon(string saveFile, JObject state)
    {
        var path = GetPathFromSaveFile(saveFile);
        if (!SaveFileExists(path) || !JsonStatics.WritesAlike(Current(saveFile), state))
        {
            Write(saveFile, (JObject)state.DeepClone());
        }
    }

    public string GetPathFromSaveFile(string saveFile) => IsValidName(saveFile)
        ? Path.Combine(App.DataFolder, saveFile + Extension)
        : throw new ArgumentException($"\"{saveFile}\" is not a save name.", nameof(saveFile));

    public bool SaveFileExists(string path) => File.Exists(path) || Storage.Unwritten(Path.GetFileName(path)) != null;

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

    /// <summary>Sets a member unless it holds that value already, and tells whether it did.</summary>
    private static bool Replace(JObject state, string member, JToken value)
    {
        if (state[member] is { } stored && JsonStatics.WritesAlike(stored, value))
        {
            return false;
        }

        state[member] = value;
        return true;
    }

    /// <summary>Hands the state to the step under way, which turns it into text when it ends.</summary>
    private bool Write(string saveFile, JObject state)
    {
        var path = GetPathFromSaveFile(saveFile);
        Log.Info($"Saving to {path}");
        known = new KnownFile(path, state, Confirmed: false);
        return Storage.Write(Path.GetFileName(path), () => JsonStatics.IndentedPieces(state, memberTexts));
    }

    /// <summary>
    /// The state that the file holds, or will hold once it is written: kept from the last read or write while the file has not
    /// changed, so that a large save is not read again for every change.
    /// </summary>
    private JObject Current(string saveFile)
    {
        var path = GetPathFromSaveFile(saveFile);
        var name = Path.GetFileName(path);
        if (known is { } file && file.Path == path && (Storage.IsUnwritten(name) || !file.Confirmed || file.Stamp == Stamp(path)))
        {
            if (!Storage.IsUnwritten(name))
            {
                known = file with { Stamp = Stamp(path), Confirmed = true };
            }

            return file.State;
        }

        known = Storage.Unwritten(name) is { } unwritten
            ? new KnownFile(path, JsonStatics.ParseObject(unwritten), Confirmed: false)
            : Read(path);
        return known.State;
    }

    private static KnownFile Read(string path)
    {
        var stamp = Stamp(path);
        if (stamp == null)
        {
            return new KnownFile(path, [], stamp);
        }

        try
        {
            var state = JsonStatics.ParseObject(SafeFile.ReadText(path, "your save"));
            Validate(state);
            return new KnownFile(path, state, stamp);
        }
        catch (JsonException exception)
        {
            // A new game must not replace the copy on the server before the player has had the chance to fetch it.
            Cloud_LoadSaveProcessor.HoldCloudCopy();
            Log.Error($"The save file is damaged and was set aside as {SafeFile.SetAside(path)}: {exception.Message}");
            Storage.Tell("Your save was damaged and was set aside. To get your progress back, use LOAD DATA in the settings.");
            return new KnownFile(path, [], Stamp(path));
        }
    }

    /// <summary>What tells a file that another hand changed: its length and time, or none when there is no file.</summary>
    private static (long, DateTime)? Stamp(string path) =>
        new FileInfo(path) is { Exists: true } file ? (file.Length, file.LastWriteTimeUtc) : null;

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

    /// <param name="Stamp">The stamp of the file when it was last read or found written.</param>
    /// <param name="Confirmed">False from a write until the file is next looked at after it was written.</param>
    private sealed record KnownFile(string Path, JObject State, (long, DateTime)? Stamp = null, bool Confirmed = true);
}
