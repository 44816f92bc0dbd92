namespace TUVA.Engine;

/// <summary>
/// One running game: its objects, time, assets and systems. The static services all speak for <see cref="Current"/>.
/// </summary>
[Shared]
public sealed class World : IDisposable
{
    private static World? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly List<WorldSystem> systems = [];

    /// <summary>Makes an empty world, which is the current one until it is disposed of.</summary>
    public World(WorldSettings settings)
    {
        current = current == null ? this : throw new InvalidOperationException("Dispose of the current world first.");
        Settings = settings;
        Random = new Random(settings.Seed);
    }

    public static World Current => current ?? throw new InvalidOperationException("There is no world.");

    public WorldSettings Settings { get; }

    internal Random Random { get; }
    internal Clock Clock { get; } = new();
    internal Stage Stage { get; } = new();
    internal HookSchedule Hooks { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Graveyard Graveyard { get; } = new();
    internal MainThread MainThread { get; } = new();

    /// <summary>
    /// This world's one <typeparamref name="T"/>, made on first use. A <see cref="WorldSystem"/> joins the frames.
    /// </summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? Set(new T());

    /// <summary>This world's <typeparamref name="T"/>, if it has one yet.</summary>
    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    /// <summary>Gives this world a service that the host has made.</summary>
    public T Set<T>(T service) where T : class
    {
        services.Add(typeof(T), service);
        if (service is WorldSystem system)
        {
            systems.Add(system);
        }

        return service;
    }

    /// <summary>
    /// Runs one frame that lasts <paramref name="seconds"/> of real time, calling <paramref name="draw"/> when it is due.
    /// </summary>
    public void RunFrame(float seconds, Action? draw = null)
    {
        // What the player does in a frame reaches the disk as one step, at its end.
        var journal = Get<Journal>();
        journal.BeginStep();
        try
        {
            RunFrameSteps(seconds, draw);
        }
        finally
        {
            journal.EndStep();
        }
    }

    /// <summary>Lets every running component describe its gizmos.</summary>
    public void DrawGizmos() => Hooks.DrawGizmos.Run();

    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        Stage.DestroyAll();
        Tell(static system => system.OnDispose());
        current = null;
    }

    internal void Tell(Action<WorldSystem> phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                phase(systems[i]);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, systems[i]);
            }
        }
    }

    private void RunFrameSteps(float seconds, Action? draw)
    {
        Clock.BeginFrame(seconds);
        Stage.AdvanceLoading();
        Tell(static system => system.OnFrameBegin());
        Hooks.RunFirstFrames();
        RunPhysicsSteps();
        MainThread.RunQueued();
        Tell(static system => system.OnEvents());
        Hooks.RunFirstFrames();
        Hooks.Frame.Run();
        Scheduler.Resume(WaitKind.Frame);
        Scheduler.RunCalls(Clock.Now);
        Hooks.RunFirstFrames();
        Tell(static system => system.OnBeforeLateFrame());
        Hooks.LateFrame.Run();
        Tell(static system => system.OnBeforeDraw());
        draw?.Invoke();
        Tell(static system => system.OnAfterDraw());
        Scheduler.Resume(WaitKind.EndOfFrame);
        Graveyard.DestroyDue((float)Clock.Now);
        Tell(static system => system.OnFrameEnd());
    }

    private void RunPhysicsSteps()
    {
        while (Clock.IsStepDue)
        {
            Clock.BeginStep();
            Hooks.RunFirstFrames();
            Hooks.PhysicsStep.Run();
            Tell(static system => system.OnStep());
            Scheduler.Resume(WaitKind.PhysicsStep);
            Clock.EndStep();
        }

        Tell(static system => system.OnAfterSteps());
    }
}
