using System.Diagnostics.CodeAnalysis;

namespace TUVA.Protocol;

/// <summary>The custom properties of a room or a player. Values are of the types of <see cref="ValueTag"/>.</summary>
public sealed class PropertySet : Dictionary<string, object>
{
    /// <summary>False when the key is missing or holds another type.</summary>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        if (TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }

    public T Get<T>(string key, T fallback) => this.GetValueOrDefault(key) is T value ? value : fallback;

    public void Merge(PropertySet changes)
    {
        foreach ((var key, var value) in changes)
        {
            this[key] = value;
        }
    }

    public bool Includes(PropertySet wanted) =>
        wanted.All(entry => TryGetValue(entry.Key, out var value) && value.Equals(entry.Value));

    public bool HasRoomFor(PropertySet changes) => Keys.Union(changes.Keys).Count() <= RoomLimits.Properties;
}
