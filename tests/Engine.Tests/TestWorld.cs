using System.Collections.Concurrent;

namespace TUVA.Engine.Tests;

/// <summary>
/// A bare world on a temporary data folder. Disposing of it fails the test if an error was logged and not expected.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly ConcurrentQueue<(LogLevel Level, string Text)> log = new();
    private readonly List<string> expectedErrors = [];
    private readonly WorldSettings settings;

    public TestWorld(Catalog? catalog = null, int seed = 1, bool touch = false)
    {
        Log.Written += Record;
        settings = new WorldSettings(DataFolder) { Catalog = catalog ?? new Catalog(), Seed = seed, IsTouchPlatform = touch };
        World = new World(settings);
    }

    public World World { get; private set; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tuva-test-").FullName;

    public IEnumerable<string> Logged => log.Select(entry => entry.Text);

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(FrameTime);
        }
    }

    public void Run(float seconds) => RunFrames(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds and gives the simulated seconds it took; fails after the limit.</summary>
    public float RunUntil(Func<bool> condition, float limit = 10)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames * FrameTime < limit, $"The condition did not come true within {limit} s.");
            RunFrames();
        }

        return frames * FrameTime;
    }

    /// <summary>Ends the world and starts a new one on the same data folder.</summary>
    public void Restart()
    {
        World.Dispose();
        World = new World(settings);
    }

    /// <summary>Requires that an error containing this text is logged before the test ends.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public void Dispose()
    {
        World.Dispose();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        var errors = log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text).ToList();
        if (errors.Find(error => !expectedErrors.Exists(error.Contains)) is { } unexpected)
        {
            Assert.Fail(unexpected);
        }

        Assert.All(expectedErrors, expected => Assert.Contains(errors, error => error.Contains(expected)));
    }

    private void Record(LogLevel level, string text) => log.Enqueue((level, text));
}
