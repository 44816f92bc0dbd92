/*
 * Holds the components enrolled for one hook and calls them in order of their serials. Stopped
 * components stay listed until a sweep, and the Enrolled flag keeps one that restarts before then
 * from being listed twice.
 */
namespace TUVA.Engine;

/// <summary>The running components that override one hook, in creation order.</summary>
internal sealed class HookList(Hook hook)
{
    private static readonly Comparer<Component> ByCreation = Comparer<Component>.Create((a, b) => a.Serial.CompareTo(b.Serial));

    private readonly List<Component> members = [];
    private bool unsorted;

    public void Enrol(Component component)
    {
        if (!component.Overrides(hook) || (component.Enrolled & hook) != 0)
        {
            return;
        }

        component.Enrolled |= hook;
        // A component can be enabled long after its creation: serial 4 arriving behind serial 7
        // marks the list for sorting before the next round.
        unsorted |= members.Count > 0 && members[^1].Serial > component.Serial;
        members.Add(component);
    }

    /// <summary>Calls the hook of each member. One that is enabled meanwhile waits for the next round.</summary>
    public void Run()
    {
        if (unsorted)
        {
            members.Sort(ByCreation);
            unsorted = false;
        }

        var anyStopped = false;
        for (int i = 0, count = members.Count; i < count; i++)
        {
            var component = members[i];
            // Read before the call, so a component that stops itself in its own hook is noticed in
            // a later round.
            anyStopped |= !component.IsRunning;
            if (component.IsRunning && component.HasHadFirstFrame)
            {
                component.Call(hook);
            }
        }

        if (anyStopped)
        {
            DropStopped();
        }
    }

    public void DropStopped()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].IsRunning)
            {
                members[kept++] = members[i];
            }
            else
            {
                // Clearing the flag lets the component enrol again when it is next enabled.
                members[i].Enrolled &= ~hook;
            }
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
