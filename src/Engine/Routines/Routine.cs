/*
 * Runs an iterator a stretch at a time. Begin runs it up to its first real wait, and each Poll
 * asks IsDue whether that wait is over and, if so, lets Advance run on to the next. An exception
 * from a step or a condition ends the whole routine and is logged against its owner.
 */
namespace TUVA.Engine;

/// <summary>A sequence of steps that a component runs over several frames.</summary>
[Shared]
public sealed class Routine
{
    /// <summary>
    /// The innermost sequence is on top, and those below resume when it ends. Empty means finished
    /// or stopped.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>> steps = new();
    private readonly Component owner;
    /// <summary>
    /// The owner's count at the start; once the owner's differs, this routine no longer runs.
    /// </summary>
    private readonly int generation;
    private Wait awaited;
    private double due;
    private int waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        this.owner = owner;
        generation = owner.RoutineGeneration;
        steps.Push(body);
    }

    public bool IsRunning => steps.Count > 0 && generation == owner.RoutineGeneration && owner.IsAlive();

    public void Stop() => steps.Clear();

    /// <summary>Goes on if what it waits for has come. <paramref name="moment"/> is a frame, its end or a physics step.</summary>
    internal void Poll(WaitKind moment)
    {
        try
        {
            if (IsRunning && IsDue(moment))
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception, owner);
    }

    private bool IsDue(WaitKind moment)
    {
        if (awaited.Kind is WaitKind.EndOfFrame or WaitKind.PhysicsStep)
        {
            return awaited.Kind == moment;
        }

        var clock = World.Current.Clock;
        // The frame count must have moved on, so even a wait of 0 seconds lasts until a later
        // frame.
        return moment == WaitKind.Frame && clock.FrameCount > waitingSinceFrame && awaited.Kind switch
        {
            WaitKind.Seconds => clock.Now >= due,
            WaitKind.RealSeconds => clock.UnscaledNow >= due,
            WaitKind.Condition => ((Func<bool>)awaited.Subject!)(),
            _ => true,
        };
    }

    private void Advance()
    {
        while (IsRunning)
        {
            var current = steps.Peek();
            if (!current.MoveNext())
            {
                // The step may have called Stop, which leaves the stack empty, and Pop would then
                // throw.
                steps.TryPop(out _);
            }
            else if (IsRunning && Await(current.Current))
            {
                return;
            }
        }
    }

    /// <summary>Takes up a wait, and tells whether there really is anything to wait for.</summary>
    private bool Await(Wait wait)
    {
        if (wait.Kind == WaitKind.Steps)
        {
            steps.Push((IEnumerator<Wait>)wait.Subject!);
            // Nothing to wait for yet, so Advance enters the nested sequence at once.
            return false;
        }

        var clock = World.Current.Clock;
        awaited = wait;
        waitingSinceFrame = clock.FrameCount;
        due = (wait.Kind == WaitKind.RealSeconds ? clock.UnscaledNow : clock.Now) + wait.Duration;
        // A condition that already holds costs no frame.
        return wait.Subject is not Func<bool> condition || !condition();
    }
}
