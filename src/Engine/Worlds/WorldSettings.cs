namespace TUVA.Engine;

/// <summary>What the host gives a world.</summary>
/// <param name="DataFolder">An existing folder for the player's files.</param>
public sealed record WorldSettings(string DataFolder)
{
    public Catalog Catalog { get; init; } = new();

    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Whether the game acts as on a phone, with touch and tilt.</summary>
    public bool IsTouchPlatform { get; init; }

    /// <summary>Shows a web page to the player.</summary>
    public Action<Uri>? OpenLink { get; init; }
}
