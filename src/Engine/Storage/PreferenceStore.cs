using Newtonsoft.Json;

namespace TUVA.Engine;

/// <summary>The entries behind <see cref="Prefs"/>, and their file.</summary>
internal sealed class PreferenceStore : WorldSystem
{
    public const string FileName = "preferences.json";

    private const float WriteDelay = 1.5f;

    private readonly string path = Path.Combine(App.DataFolder, FileName);
    private readonly Dictionary<string, object> entries = [];
    private float? writeDue;

    public PreferenceStore()
    {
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

    public void Save()
    {
        if (writeDue == null)
        {
            return;
        }

        try
        {
            var sections = new Sections(Of<int>(), Of<float>(), Of<string>());
            SafeFile.Write(path, JsonConvert.SerializeObject(sections, Formatting.Indented));
            writeDue = null;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            // The changes stay pending, for the next request, scene change or exit.
            writeDue = float.PositiveInfinity;
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    protected internal override void OnFrameEnd()
    {
        if (Time.UnscaledNow >= writeDue)
        {
            Save();
        }
    }

    protected internal override void OnSceneChange() => Save();

    protected internal override void OnDispose() => Save();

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
            var sections = JsonConvert.DeserializeObject<Sections>(File.ReadAllText(path))
                ?? throw new JsonException("It is empty.");
            Adopt(sections.Ints);
            Adopt(sections.Floats);
            Adopt(sections.Texts);
        }
        catch (JsonException exception)
        {
            Log.Warning($"The preferences are damaged and were set aside as {SafeFile.SetAside(path)}: {exception.Message}");
        }
    }

    private void Adopt<T>(Dictionary<string, T>? section)
    {
        foreach (var (key, value) in section ?? [])
        {
            entries[key] = (object?)value ?? "";
        }
    }

    private sealed record Sections(
        Dictionary<string, int>? Ints, Dictionary<string, float>? Floats, Dictionary<string, string>? Texts);
}
