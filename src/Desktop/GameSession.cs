using System.Diagnostics;
using TUVA.Content;
using TUVA.Content.Progress;
using TUVA.Protocol;
using TUVA.SaveData;
using TUVA.Server;
using TUVA.Services;

namespace TUVA.Desktop;

/// <summary>The game from its start to its end, with or without a window: the world, its log and its first scene.</summary>
public sealed class GameSession : IDisposable
{
    private readonly DataFolderLock folderLock;
    private readonly LogFile logFile;
    private readonly LocalServer ownServer;

    /// <param name="options">How to start.</param>
    /// <param name="services">Where the server is, in place of what the options say.</param>
    /// <exception cref="LaunchException">
    /// The data folder cannot be written or another copy of the game uses it, or there is no such scene.
    /// </exception>
    public GameSession(LaunchOptions options, ServiceSettings? services = null)
    {
        var catalog = GameContent.CreateCatalog();
        var firstScene = FirstScene(catalog, options.Scene);
        var dataFolder = PrepareDataFolder(options.DataFolder);
        folderLock = new DataFolderLock(dataFolder);
        logFile = new LogFile(dataFolder);
        ownServer = new LocalServer(Path.Combine(dataFolder, "server.db"), BackendRoutes.DefaultPort);
        World = new World(new WorldSettings(dataFolder)
        {
            Catalog = catalog,
            Seed = options.Seed ?? Random.Shared.Next(),
            IsTouchPlatform = options.Touch,
            OpenLink = link => LinkOpener(link),
        });
        services ??= ServicesFor(options);
        World.Set(services with { Regions = options.Regions, AllowsInsecureSignIn = options.AllowInsecureSignIn });
        if (firstScene.BuildIndex != 0)
        {
            CreateManagers();
        }

        Scenes.Load(firstScene.Path);
    }

    public World World { get; }

    /// <summary>Shows a web page; the player's browser unless replaced.</summary>
    public Action<Uri> LinkOpener { get; set; } = OpenInBrowser;

    public void Dispose()
    {
        World.Dispose();
        ownServer.Dispose();
        logFile.Dispose();
        folderLock.Dispose();
    }

    private ServiceSettings ServicesFor(LaunchOptions options) =>
        options.Server == null ? new ServiceSettings { LocateServer = HostServer } : ServiceSettings.For(options.Server);

    /// <summary>The first request of any client starts the game's own server, off the main thread.</summary>
    private async Task<Uri> HostServer()
    {
        try
        {
            return await ownServer.Locate();
        }
        catch (Exception exception) when (exception is not ObjectDisposedException)
        {
            Log.Warning($"The game's own server could not start: {exception.Message}");
            throw;
        }
    }

    /// <summary>Does what the menu would have done. The managers need one frame to settle in.</summary>
    private void CreateManagers()
    {
        ManagerContent.AddCreator();
        World.RunFrame(0);
        MZ_API.SetMultiplayer(false);
    }

    private static SceneRecipe FirstScene(Catalog catalog, string? name) =>
        (name == null ? catalog.FindScene(0) : catalog.FindScene(name)) ?? throw new LaunchException(
            $"There is no scene \"{name}\". The scenes are: {string.Join(", ", catalog.Scenes.Select(scene => scene.Name))}.");

    private static string PrepareDataFolder(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception) || exception is ArgumentException)
        {
            throw new LaunchException($"The data folder \"{folder}\" cannot be written: {exception.Message}", exception);
        }
    }

    private static void OpenInBrowser(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Log.Warning($"No browser could open {link.AbsoluteUri}: {exception.Message}");
        }
    }
}
