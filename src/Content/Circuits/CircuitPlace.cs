namespace TUVA.Content.Circuits;

/// <summary>
/// Who a circuit is to the rest of the game. The level whose key is <paramref name="Name"/> races on it.
/// </summary>
/// <param name="Name">The name of its file in Circuits/Data, and the key of its level.</param>
/// <param name="BuildIndex">Saves hold it as the selected scene.</param>
/// <param name="SceneName">Preferences hold the best times under it, and online rooms name their track by it.</param>
public sealed record CircuitPlace(string Name, int BuildIndex, string SceneName)
{
    public string ScenePath => $"Scenes/{SceneName}";

    /// <summary>The picture of its level card and of its loading screen.</summary>
    public string Picture => $"Pictures/{SceneName}";
}
