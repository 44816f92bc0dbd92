namespace TUVA.Engine;

/// <summary>
/// Collects a scene's building garbage as it piles up. The runtime sizes its young generation by the processor's cache, and
/// on a large cache it lets a hundred megabytes of a load's garbage gather before it collects any.
/// </summary>
internal sealed class LoadingGarbage : IDisposable
{
    private const long Allowance = 16 << 20;
    private const int CheckMilliseconds = 10;

    private readonly Timer timer;
    private long allocatedAtCollection = GC.GetTotalAllocatedBytes();
    private int collections = GC.CollectionCount(1);

    public LoadingGarbage()
    {
        // The first check is set only once the field holds the timer, which the check itself sets again.
        timer = new Timer(_ => Check(), null, Timeout.Infinite, Timeout.Infinite);
        timer.Change(CheckMilliseconds, Timeout.Infinite);
    }

    public void Dispose() => timer.Dispose();

    /// <summary>The builders' threads allocate, so a timer looks; it runs one check at a time.</summary>
    private void Check()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(1) != collections)
        {
            (collections, allocatedAtCollection) = (GC.CollectionCount(1), allocated);
        }
        else if (allocated - allocatedAtCollection > Allowance)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            (collections, allocatedAtCollection) = (GC.CollectionCount(1), GC.GetTotalAllocatedBytes());
        }

        try
        {
            timer.Change(CheckMilliseconds, Timeout.Infinite);
        }
        catch (ObjectDisposedException)
        {
            // The load ended while this looked.
        }
    }
}
