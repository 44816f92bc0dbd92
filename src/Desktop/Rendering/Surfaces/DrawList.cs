using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>Items that are drawn in rising order of a key.</summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<long> order = [];

    public static DrawList Empty { get; } = new();

    public int Count => items.Count;

    public ref readonly DrawItem this[int rank] => ref CollectionsMarshal.AsSpan(items)[(int)order[rank]];

    /// <summary>Keys count to the centimetre; items with equal keys keep the order in which they were added.</summary>
    public void Add(in DrawItem item, float key)
    {
        order.Add((long)(key * 100) << 32 | (uint)items.Count);
        items.Add(item);
    }

    public void Sort() => order.Sort();

    public void Clear()
    {
        items.Clear();
        order.Clear();
    }
}
