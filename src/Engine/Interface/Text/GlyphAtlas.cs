namespace TUVA.Engine;

/// <summary>
/// One coverage texture that holds every glyph in use at the very pixel size it is shown at, which is what keeps text
/// crisp in any window. Its corner is solid, so plain shapes are drawn from it too and share a draw call with text.
/// </summary>
public sealed class GlyphAtlas
{
    public const int Size = 2048;

    /// <summary>Small glyphs are kept at this many positions within a pixel, so that their spacing stays even.</summary>
    internal const int Phases = 3;

    internal static readonly Vector2 SolidUv = new(1f / Size);

    private const int SolidSize = 2;
    private const int Gap = 2;

    private readonly Dictionary<(Font Font, int Glyph, int Size, int Phase), Entry> entries = [];
    private int shelfLeft;
    private int shelfTop;
    private int shelfHeight;
    private int changedFrom;
    private int changedTo;

    public GlyphAtlas() => Clear();

    public byte[] Pixels { get; } = new byte[Size * Size];

    /// <summary>Set when a glyph found no room; the atlas starts afresh before the next frame.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The rows written since the last call, which the host must upload.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        (int, int) rows = (changedFrom, Math.Max(0, changedTo - changedFrom));
        changedFrom = Size;
        changedTo = 0;
        return rows;
    }

    internal Entry Get(Font font, int glyph, int pixelSize, int phase)
    {
        if (!entries.TryGetValue((font, glyph, pixelSize, phase), out var entry))
        {
            entry = Store(new CoverageMask(font.Outline(glyph, pixelSize, new Vector2((float)phase / Phases, 0))));
            entries.Add((font, glyph, pixelSize, phase), entry);
        }

        return entry;
    }

    internal void Clear()
    {
        var usedRows = Math.Min(Size, shelfTop + shelfHeight + Gap);
        Pixels.AsSpan(0, usedRows * Size).Clear();
        entries.Clear();
        for (var row = 0; row < SolidSize; row++)
        {
            Pixels.AsSpan(row * Size, SolidSize).Fill(byte.MaxValue);
        }

        shelfLeft = Gap;
        shelfTop = SolidSize + Gap;
        shelfHeight = 0;
        changedFrom = 0;
        changedTo = Math.Max(usedRows, shelfTop);
        IsFull = false;
    }

    private Entry Store(CoverageMask mask)
    {
        if (shelfLeft + mask.Width + Gap > Size)
        {
            shelfLeft = Gap;
            shelfTop += shelfHeight + Gap;
            shelfHeight = 0;
        }

        if (shelfTop + mask.Height + Gap > Size)
        {
            IsFull = true;
            return default;
        }

        for (var row = 0; row < mask.Height; row++)
        {
            mask.Pixels.AsSpan(row * mask.Width, mask.Width).CopyTo(Pixels.AsSpan((shelfTop + row) * Size + shelfLeft));
        }

        // The quad takes in a clear pixel all round, so that a turned or scaled glyph keeps its soft edge.
        var entry = new Entry(
            new Rect(mask.Left, mask.Top, mask.Width, mask.Height).Inflated(1),
            new Rect(shelfLeft, shelfTop, mask.Width, mask.Height).Inflated(1).Scaled(1f / Size));
        changedFrom = Math.Min(changedFrom, shelfTop);
        changedTo = Math.Max(changedTo, shelfTop + mask.Height + Gap);
        shelfLeft += mask.Width + Gap;
        shelfHeight = Math.Max(shelfHeight, mask.Height);
        return entry;
    }

    /// <param name="Quad">In pixels, from the glyph's origin on the baseline.</param>
    /// <param name="Uv">Where the glyph lies in the atlas, from 0 to 1.</param>
    internal readonly record struct Entry(Rect Quad, Rect Uv);
}
