/*
 * Polls routines and runs delayed calls in the order they were added, then drops the finished
 * ones.
 */
namespace TUVA.Engine;

/// <summary>A world's routines and delayed calls.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];

    public void Start(Routine routine)
    {
        routine.Begin();
        routines.Add(routine);
    }

    public void Resume(WaitKind moment)
    {
        // The count is fixed first, so a routine started during a poll waits for the next pass;
        // removal waits until the loop is over.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].Poll(moment);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void Schedule(DelayedCall call) => calls.Add(call);

    public void RunCalls(double now)
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            calls[i].RunIfDue(now);
        }

        calls.RemoveAll(static call => !call.IsPending);
    }
}
