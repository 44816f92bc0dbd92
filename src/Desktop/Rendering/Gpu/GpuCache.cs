namespace TUVA.Desktop.Rendering;

/// <summary>
/// Makes copies on the graphics card when they are first needed, and frees those that nothing asks for any more.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>
    where TSource : class
    where TCopy : IGpuCopy<TSource>, new()
{
    private readonly Dictionary<TSource, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public int Count => entries.Count;

    public TCopy this[TSource source]
    {
        get
        {
            if (!entries.TryGetValue(source, out var entry))
            {
                entries[source] = entry = new Entry();
            }

            entry.IsWanted = true;
            entry.Copy.Refresh(source);
            return entry.Copy;
        }
    }

    /// <summary>Spares a copy from the next sweep although it has not been drawn.</summary>
    public void Keep(TSource? source)
    {
        if (source is not null && entries.TryGetValue(source, out var entry))
        {
            entry.IsWanted = true;
        }
    }

    /// <summary>Frees every copy that was neither used nor kept since the last sweep.</summary>
    public void Sweep()
    {
        foreach ((var source, var entry) in entries)
        {
            if (!entry.IsWanted)
            {
                entry.Copy.Dispose();
                entries.Remove(source);
            }

            entry.IsWanted = false;
        }
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
        {
            entry.Copy.Dispose();
        }

        entries.Clear();
    }

    /// <inheritdoc cref="IGpuCopy{TSource}.Abandon"/>
    public void Abandon()
    {
        foreach (var entry in entries.Values)
        {
            entry.Copy.Abandon();
        }

        entries.Clear();
    }

    private sealed class Entry
    {
        public TCopy Copy { get; } = new();

        public bool IsWanted { get; set; }
    }
}
