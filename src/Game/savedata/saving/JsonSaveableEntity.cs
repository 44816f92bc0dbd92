using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TUVA.Saving;

/// <summary>Gathers the saveable components of its object into one member of the save file.</summary>
public sealed class JsonSaveableEntity : Component
{
    /// <summary>The member's name. Once save files exist it must never change.</summary>
    public string uniqueIdentifier = "";

    private IJsonSaveable[] Saveables => GetAll<IJsonSaveable>();

    public string GetUniqueIdentifier() => uniqueIdentifier;

    /// <summary>Whether no other entity in play goes by this identifier.</summary>
    public bool IsUnique(string candidate) =>
        Scenes.FindAll<JsonSaveableEntity>().All(entity => entity == this || entity.uniqueIdentifier != candidate);

    public JObject CaptureAsJtoken()
    {
        var state = new JObject();
        if (Saveables.Length == 0)
        {
            Log.Warning($"{Name} has no components implementing IJsonSaveable.");
        }

        foreach (var saveable in Saveables)
        {
            if (saveable.CaptureAsJToken() is { } captured)
            {
                Log.Info($"{Name} Capture {TypeKey(saveable)} = {JsonStatics.Describe(captured)}");
                state[TypeKey(saveable)] = captured;
            }
            else
            {
                Log.Warning($"{Name}'s {TypeKey(saveable)} returned a null token.");
            }
        }

        return state;
    }

    /// <summary>A component that the state does not name is left as it is.</summary>
    public void RestoreFromJToken(JToken state)
    {
        foreach (var (saveable, stored) in Match(state))
        {
            Log.Info($"{Name} Restore {TypeKey(saveable)} =>{JsonStatics.Describe(stored)}");
            saveable.RestoreFromJToken(stored);
        }
    }

    /// <inheritdoc cref="IJsonSaveable.Validate"/>
    public void Validate(JToken state)
    {
        foreach (var (saveable, stored) in Match(state))
        {
            saveable.Validate(stored);
        }
    }

    private static string TypeKey(IJsonSaveable saveable) => saveable.GetType().FullName!;

    private IEnumerable<(IJsonSaveable, JToken)> Match(JToken state)
    {
        var members = state as JObject ?? throw new JsonException($"\"{uniqueIdentifier}\" is not an object.");
        foreach (var saveable in Saveables)
        {
            if (members[TypeKey(saveable)] is { } stored)
            {
                yield return (saveable, stored);
            }
        }
    }
}
