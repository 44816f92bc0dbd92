namespace TUVA.Desktop;

/// <summary>How the player has asked for the game to start.</summary>
public sealed record LaunchOptions
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "TUVA Drive");

    public string DataFolder { get; init; } = DefaultDataFolder;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>The scene to start in, in place of the menu.</summary>
    public string? Scene { get; init; }

    /// <summary>Whether to act as a phone: the mouse is a finger, the gamepad's right stick the tilt.</summary>
    public bool Touch { get; init; }

    public bool Gizmos { get; init; }

    /// <summary>The server to play on. Without one the game hosts its own.</summary>
    public Uri? Server { get; init; }

    /// <summary>Room servers by region. A region that is not listed uses the one server.</summary>
    public IReadOnlyDictionary<string, Uri> Regions { get; init; } = new Dictionary<string, Uri>();

    /// <summary>Whether a password may go to another machine over plain HTTP.</summary>
    public bool AllowInsecureSignIn { get; init; }

    /// <summary>Makes the game repeatable; a new one is drawn without it.</summary>
    public int? Seed { get; init; }
}
