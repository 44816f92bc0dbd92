namespace TUVA.Engine;

/// <summary>A call that is due at a scaled time, and again every <paramref name="period"/> seconds if that is positive.</summary>
internal sealed class DelayedCall(Component owner, Action action, double due, float period)
{
    private bool over;

    public bool IsPending => !over && owner.IsAlive();

    public bool Matches(Component component, Action? call) => component == owner && (call == null || call == action);

    public void Cancel() => over = true;

    public void RunIfDue(double now)
    {
        if (!IsPending || now < due)
        {
            return;
        }

        over = period <= 0;
        due = Math.Max(due + period, now);
        Log.Guard(action, owner);
    }
}
