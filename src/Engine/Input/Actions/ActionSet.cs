using Newtonsoft.Json;

namespace TUVA.Engine;

/// <summary>A game's action maps, with the player's own choice of controls laid over them.</summary>
public sealed class ActionSet(params ActionMap[] maps) : Asset
{
    private bool enabled;

    public IReadOnlyList<ActionMap> Maps => maps;

    public ActionMap this[int index] => maps[index];

    private IEnumerable<(string Action, Binding Binding)> AllBindings =>
        from map in maps
        from action in map.Actions
        from binding in action.Bindings
        select ($"{map.Name}/{action.Name}", binding);

    /// <summary>From now on the actions follow their controls, at the start of every frame.</summary>
    public void Enable()
    {
        if (!enabled)
        {
            enabled = true;
            Input.Devices.Updated += Update;
        }
    }

    public string SaveOverrides()
    {
        var overrides =
            from entry in AllBindings
            where entry.Binding.Override is not null
            select new StoredOverride(entry.Action, entry.Binding.Id, entry.Binding.Control.Path);
        return JsonConvert.SerializeObject(new StoredOverrides([.. overrides]));
    }

    /// <summary>Replaces the overrides in force. Unknown entries are skipped; unreadable text changes nothing.</summary>
    public void LoadOverrides(string json)
    {
        StoredOverride?[] stored;
        try
        {
            stored = JsonConvert.DeserializeObject<StoredOverrides>(json)?.Bindings ?? [];
        }
        catch (JsonException fault)
        {
            Log.Warning($"The stored controls could not be read: {fault.Message}");
            return;
        }

        foreach ((var action, var binding) in AllBindings)
        {
            var chosen = Array.Find(stored, entry => entry?.Action == action && entry.Id == binding.Id);
            binding.Override = Control.FromPath(chosen?.Path);
        }
    }

    /// <summary>Brings back the default control of every binding.</summary>
    public void RemoveOverrides()
    {
        foreach ((_, var binding) in AllBindings)
        {
            binding.Override = null;
        }
    }

    private void Update()
    {
        foreach (var map in maps)
        {
            map.Update(muted: Input.Devices.WasCaptured);
        }
    }

    private sealed record StoredOverrides([property: JsonProperty("bindings")] StoredOverride?[]? Bindings);

    private sealed record StoredOverride(
        [property: JsonProperty("action")] string Action,
        [property: JsonProperty("id")] string Id,
        [property: JsonProperty("path")] string Path);
}
