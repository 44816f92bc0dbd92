using System.Collections.Concurrent;

namespace TUVA.Engine;

/// <summary>
/// The way back from other threads. Take <see cref="Current"/> when the work starts: what is posted after its world has gone
/// is then dropped, rather than delivered to the next world.
/// </summary>
[Shared]
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> queue = new();

    public static MainThread Current => World.Current.MainThread;

    /// <summary>Queues an action for the coming frame of the current world.</summary>
    public static void Post(Action action) => Current.Enqueue(action);

    /// <summary>Queues an action for the coming frame. Any thread may call this.</summary>
    public void Enqueue(Action action) => queue.Enqueue(action);

    internal void RunQueued()
    {
        // What the actions themselves post waits for the next frame.
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }
    }
}
