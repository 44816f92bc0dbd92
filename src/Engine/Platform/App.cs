namespace TUVA.Engine;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder of the player's files.</summary>
    public static string DataFolder => World.Current.Settings.DataFolder;

    /// <inheritdoc cref="WorldSettings.IsTouchPlatform"/>
    public static bool IsTouchPlatform => World.Current.Settings.IsTouchPlatform;

    /// <summary>The frames a second that the host aims for; as many as it can when not positive.</summary>
    public static int TargetFrameRate
    {
        get => Wishes.TargetFrameRate;
        set => Wishes.TargetFrameRate = value;
    }

    /// <summary>Asks the host to save the picture of this frame as a PNG file. The host clears it when it has done so.</summary>
    public static string? ScreenshotPath
    {
        get => Wishes.ScreenshotPath;
        set => Wishes.ScreenshotPath = value;
    }

    public static bool IsQuitting => Wishes.Quit;

    private static HostWishes Wishes => World.Current.Get<HostWishes>();

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Wishes.Quit = true;

    /// <summary>Opens an http or https link in the player's browser. Any other kind is refused with a warning.</summary>
    public static void OpenLink(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            Log.Info($"Opening {uri.AbsoluteUri}");
            World.Current.Settings.OpenLink?.Invoke(uri);
        }
        else
        {
            Log.Warning($"\"{link}\" is not a web link, so it was not opened.");
        }
    }

    private sealed class HostWishes
    {
        public int TargetFrameRate { get; set; } = 60;

        public string? ScreenshotPath { get; set; }

        public bool Quit { get; set; }
    }
}
