/*
 * Holds the preferences in memory, reads them from their JSON file on construction and writes them
 * through the journal. A change sets writeDue; the text goes out once that time has passed or with
 * other files the journal commits, and Save, a scene change and disposal write it sooner. Text
 * clears writeDue, so whichever route comes first leaves nothing for the others.
 */
using Newtonsoft.Json;

namespace TUVA.Engine;

/// <summary>The entries behind <see cref="Prefs"/>, and their file.</summary>
internal sealed class PreferenceStore : WorldSystem
{
    public const string FileName = "preferences.json";

    private const float WriteDelay = 1.5f;

    private readonly string path = Path.Combine(App.DataFolder, FileName);
    private readonly Dictionary<string, object> entries = [];
    private readonly Journal journal = World.Current.Get<Journal>();
    /// <summary>
    /// The unscaled time from which changes are due to be written, or null when none wait.
    /// </summary>
    private float? writeDue;

    public PreferenceStore()
    {
        // Changes that are due, and all of them when the journal writes other files, go with its writes.
        journal.Committing += others =>
        {
            if (writeDue != null && (others || Time.UnscaledNow >= writeDue))
            {
                journal.Add(FileName, Text());
            }
        };
        try
        {
            Read();
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Error($"The preferences could not be read: {exception.Message}");
        }
    }

    public bool Has(string key) => entries.ContainsKey(key);

    public T Get<T>(string key, T fallback) => entries.GetValueOrDefault(key) is T value ? value : fallback;

    public void Set<T>(string key, T value) where T : IEquatable<T>
    {
        // A stored value of another type counts as a change, so int 1 replaces float 1, while an
        // equal value of the same type causes no write.
        if (entries.GetValueOrDefault(key) is not T stored || !stored.Equals(value))
        {
            entries[key] = value;
            MarkChanged();
        }
    }

    public void Delete(string key)
    {
        if (entries.Remove(key))
        {
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        entries.Clear();
        MarkChanged();
    }

    /// <summary>Writes the changes with the step under way, or now when there is none.</summary>
    public void Save()
    {
        if (writeDue != null)
        {
            // Taken before the journal is called, so writeDue is already null if Committing is
            // raised during the write.
            var text = Text();
            journal.Write(FileName, () => [text]);
        }
    }

    protected internal override void OnSceneChange() => Save();

    protected internal override void OnDispose() => Save();

    /// <summary>The whole file, for the journal, which keeps it until it is written.</summary>
    private string Text()
    {
        writeDue = null;
        return JsonConvert.SerializeObject(new Sections(Of<int>(), Of<float>(), Of<string>()), Formatting.Indented);
    }

    /// <summary>
    /// The earliest time stands: changes at 10 and 11 seconds give 11.5 and not 12.5, so steady
    /// changes cannot put off the write.
    /// </summary>
    private void MarkChanged() => writeDue = MathF.Min(writeDue ?? float.PositiveInfinity, Time.UnscaledNow + WriteDelay);

    private Dictionary<string, T> Of<T>() =>
        entries.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    private void Read()
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var sections = JsonConvert.DeserializeObject<Sections>(SafeFile.ReadText(path, "the options"))
                ?? throw new JsonException("It is empty.");
            // A key found in several sections ends with the last one adopted: text over float over
            // int.
            Adopt(sections.Ints);
            Adopt(sections.Floats);
            Adopt(sections.Texts);
        }
        catch (JsonException exception)
        {
            Log.Warning($"The preferences are damaged and were set aside as {SafeFile.SetAside(path)}: {exception.Message}");
            Storage.Tell(
                "The file of your options, best times and car looks was damaged. It was set aside, and they start anew.");
        }
    }

    private void Adopt<T>(Dictionary<string, T>? section)
    {
        foreach (var (key, value) in section ?? [])
        {
            // Bypasses MarkChanged, since what was just read needs no write; a null text becomes
            // empty.
            entries[key] = (object?)value ?? "";
        }
    }

    private sealed record Sections(
        Dictionary<string, int>? Ints, Dictionary<string, float>? Floats, Dictionary<string, string>? Texts);
}
