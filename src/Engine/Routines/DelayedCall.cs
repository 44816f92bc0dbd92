namespace TUVA.Engine;

/// <summary>A call that is due at a scaled time, and again every <paramref name="period"/> seconds if that is positive.</summary>
internal sealed class DelayedCall(Component owner, Action action, double due, float period)
{
    private bool over;

    public bool IsPending => !over && owner.IsAlive();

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
