using TUVA.Desktop.Devices;

namespace TUVA.Desktop;

internal static class Program
{
    private const int Failure = 1;

    /// <summary>What the archives are built for; the README says the same.</summary>
    private const string SupportedSystems = "64-bit Linux with glibc 2.35 or newer (such as Ubuntu 22.04 or Debian 12), "
        + "64-bit Windows 10 or 11, or macOS 15 or newer on Apple silicon";

    private static int Main(string[] arguments)
    {
        Log.Written += ShowProblem;
        try
        {
            return new CommandLine().Run(arguments, Play);
        }
        catch (LaunchException exception)
        {
            Complaint.Tell(exception.Message);
            return Failure;
        }
    }

    private static void Play(LaunchOptions options)
    {
        using var session = new GameSession(options);
        using var window = OpenWindow(options, session.World);
        using var sound = SoundDevice.Open();
        AudioSystem.Current.Output = sound?.Mixer;
        var input = new WindowInput();
        var pacer = new FramePacer();
        Action draw = window.Draw;
        while (!window.IsClosing && !App.IsQuitting)
        {
            var seconds = pacer.WaitForNextFrame(App.TargetFrameRate);
            window.PollEvents();
            input.Feed(Input.Devices);
            session.World.RunFrame(seconds, draw);
        }
    }

    /// <summary>
    /// The graphics driver is slow to start and wants the main thread, so the first scene is built on another meanwhile.
    /// Nothing else touches the world until that is done.
    /// </summary>
    /// <exception cref="LaunchException">The graphics library that comes with the game cannot be loaded here.</exception>
    private static GameWindow OpenWindow(LaunchOptions options, World world)
    {
        RenderScene.Current.ViewSize = new Vector2(options.Width, options.Height);
        var firstFrame = Task.Factory.StartNew(() => world.RunFrame(0), TaskCreationOptions.LongRunning);
        try
        {
            return new GameWindow(options);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // The loader's own words name the missing file or the too old system library; they go to the log, not the player.
            Log.Info($"The graphics library could not be loaded: {fault}");
            var log = Path.Combine(world.Settings.DataFolder, "game.log");
            throw new LaunchException(
                $"TUVA Drive cannot run on this system: its graphics library could not be loaded. It needs {SupportedSystems}. "
                + $"The cause is in {log}.",
                fault);
        }
        finally
        {
            firstFrame.Wait();
        }
    }

    private static void ShowProblem(LogLevel level, string text)
    {
        if (level >= LogLevel.Warning)
        {
            Console.Error.WriteLine($"{level}: {text}");
        }
    }
}
