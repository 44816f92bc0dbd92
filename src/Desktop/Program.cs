using TUVA.Desktop.Devices;

namespace TUVA.Desktop;

internal static class Program
{
    private const int Failure = 1;

    private static int Main(string[] arguments)
    {
        Log.Written += ShowProblem;
        try
        {
            return new CommandLine().Run(arguments, Play);
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine(exception.Message);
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
    private static GameWindow OpenWindow(LaunchOptions options, World world)
    {
        RenderScene.Current.ViewSize = new Vector2(options.Width, options.Height);
        var firstFrame = Task.Factory.StartNew(() => world.RunFrame(0), TaskCreationOptions.LongRunning);
        try
        {
            return new GameWindow(options);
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
