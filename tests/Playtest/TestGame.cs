using System.Diagnostics;
using TUVA.Desktop;
using TUVA.Playtest.Autopilots;
using TUVA.Server;
using TUVA.Services;

namespace TUVA.Playtest;

/// <summary>
/// The real game, driven by a play or a test at sixty simulated frames a second. It has a temporary data folder and a private
/// server unless its options name others. Any logged error that has not been allowed fails it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const float FrameTime = 1 / 60f;

    /// <summary>An unpaced game shows a frame only so often, since drawing takes far longer than playing.</summary>
    private static readonly TimeSpan TimeBetweenPictures = TimeSpan.FromSeconds(0.25);

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tuva-play-");
    private readonly Stopwatch sincePicture = Stopwatch.StartNew();
    private readonly FramePacer pacer = new();
    private readonly Action? draw;
    private Autopilot autopilot = new();
    private GameSession session;

    /// <summary>Starts the game, in the menu or the named scene, and runs its first frame.</summary>
    public TestGame(string? scene = null, int seed = 1)
        : this(new LaunchOptions { Scene = scene, Seed = seed })
    {
    }

    public TestGame(LaunchOptions options, bool window = false)
    {
        var dataFolder = options.DataFolder == LaunchOptions.DefaultDataFolder ? NewDataFolder() : options.DataFolder;
        Options = options with { DataFolder = dataFolder, Seed = options.Seed ?? 1 };
        Server = new LocalServer(Path.Combine(scratch.FullName, "server.db"), port: 0);
        session = Start();
        try
        {
            Window = window ? new GameWindow(Options) : null;
            draw = Window == null ? null : Window.Draw;
            RunFrames();
        }
        catch
        {
            Close();
            throw;
        }
    }

    public LaunchOptions Options { get; private set; }

    public string DataFolder => Options.DataFolder;

    public LogWatch Log { get; } = new();

    /// <summary>The private server, which outlives restarts.</summary>
    public LocalServer Server { get; }

    public GameWindow? Window { get; }

    /// <summary>Whether every frame is drawn, as for measuring the frame rate.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>The web pages that the game has asked to open.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    public AutopilotMode AutopilotMode { get; set; }

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame(DrawsEveryFrame || sincePicture.Elapsed > TimeBetweenPictures);
        }
    }

    public void Run(float seconds) => RunFrames(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds, and gives the simulated seconds that took.</summary>
    /// <exception cref="PlayFailure">The limit has passed first.</exception>
    public float RunUntil(Func<bool> condition, float limit = 10, string what = "The condition")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameTime >= limit)
            {
                throw new PlayFailure($"{what} did not come within {limit} s.");
            }

            RunFrames();
        }

        return frames * FrameTime;
    }

    /// <summary>Goes straight to a scene.</summary>
    public void LoadScene(string name)
    {
        Scenes.Load(name);
        RunFrames();
    }

    /// <summary>Ends the game and starts it anew, with the same options and data folder unless others are given.</summary>
    public void Restart(LaunchOptions? options = null)
    {
        session.Dispose();
        Options = options ?? Options;
        (autopilot, AutopilotMode) = (new Autopilot(), AutopilotMode.Off);
        session = Start();
        RunFrames();
    }

    /// <summary>The path of an empty folder, which goes when this game does.</summary>
    public string NewDataFolder() => scratch.CreateSubdirectory(Path.GetRandomFileName()).FullName;

    /// <summary>Runs a frame and saves its picture; without a window it only runs the frame.</summary>
    public void Screenshot(string path)
    {
        Window?.SaveNextFrame(path);
        RunFrame(isDrawn: true);
    }

    public void Dispose()
    {
        Close();
        Log.ThrowOnProblem();
    }

    private GameSession Start()
    {
        var services = Options.Server == null ? new ServiceSettings { LocateServer = Server.Locate } : null;
        var started = new GameSession(Options, services) { LinkOpener = OpenedLinks.Add };
        RenderScene.Current.ViewSize = new Vector2(Options.Width, Options.Height);
        return started;
    }

    private void RunFrame(bool isDrawn)
    {
        // Other processes live in real time, so the game must not run ahead of them.
        var seconds = Network.IsInUse ? pacer.WaitForNextFrame(60) : FrameTime;
        isDrawn &= Window != null;
        if (isDrawn)
        {
            Window!.PollEvents();
        }

        autopilot.Drive(AutopilotMode);
        session.World.RunFrame(Realtime.InRoom ? seconds : FrameTime, isDrawn ? draw : null);
        if (isDrawn)
        {
            sincePicture.Restart();
        }

        Log.ThrowOnProblem();
    }

    private void Close()
    {
        session.Dispose();
        Window?.Dispose();
        Server.Dispose();
        Log.Dispose();
        scratch.Delete(recursive: true);
    }
}
