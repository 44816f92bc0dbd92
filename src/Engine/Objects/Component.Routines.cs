namespace TUVA.Engine;

public abstract partial class Component
{
    /// <summary>Routines started under an earlier value have been stopped.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>
    /// Runs the steps up to their first wait at once, and the rest over the coming frames. Deactivating the object stops them;
    /// disabling the component does not. On an inactive object nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (Owner.ActiveInTree)
        {
            World.Current.Scheduler.Start(routine);
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Calls an action after scaled seconds, even if the object is inactive by then.</summary>
    public void CallAfter(float seconds, Action action) => CallRepeating(seconds, 0, action);

    /// <summary>
    /// Calls an action after <paramref name="first"/> scaled seconds, then every period until the component is destroyed.
    /// </summary>
    public void CallRepeating(float first, float period, Action action) =>
        World.Current.Scheduler.Schedule(new DelayedCall(this, action, World.Current.Clock.Now + first, period));
}
