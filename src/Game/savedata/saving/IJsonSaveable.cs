using Newtonsoft.Json.Linq;

namespace TUVA.Saving;

/// <summary>A component whose state goes into the save file.</summary>
public interface IJsonSaveable
{
    JToken? CaptureAsJToken();

    void RestoreFromJToken(JToken? state);

    /// <summary>Throws what restoring this state would, so that a damaged save is never half restored.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The state holds a value of the wrong kind.</exception>
    void Validate(JToken? state);

    /// <summary>Returns to the state of a new game.</summary>
    void ResetToNewGame();
}
