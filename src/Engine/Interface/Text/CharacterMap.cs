/*
 * Picks the usable subtables of a font's character map once, then answers lookups by scanning
 * them. The constructor keeps the last subtable of each of the two formats it knows. GlyphOf asks
 * the group subtable alone if there is one, and otherwise the segment subtable; with neither, each
 * lookup gives 0.
 */
namespace TUVA.Engine;

/// <summary>Finds the glyph of a code point in a font's "cmap" table.</summary>
internal sealed class CharacterMap
{
    private const int SegmentFormat = 4;
    private const int GroupFormat = 12;

    private readonly FontTable? segments;
    private readonly FontTable? groups;

    public CharacterMap(FontTable table)
    {
        for (var index = 0; index < table.UInt16(2); index++)
        {
            var subtable = table.At(table.Int32(8 + 8 * index));
            switch (subtable.UInt16(0))
            {
                case SegmentFormat:
                    segments = subtable;
                    break;
                case GroupFormat:
                    groups = subtable;
                    break;
            }
        }
    }

    /// <summary>Glyph 0, the font's "missing" box, when the font lacks the character.</summary>
    public int GlyphOf(int codePoint)
    {
        if (groups is { } wide)
        {
            return SearchGroups(wide, codePoint);
        }

        return segments is { } narrow ? SearchSegments(narrow, codePoint) : 0;
    }

    private static int SearchGroups(FontTable table, int codePoint)
    {
        for (var index = 0; index < table.Int32(12); index++)
        {
            var group = table.At(16 + 12 * index);
            if (codePoint >= group.Int32(0) && codePoint <= group.Int32(4))
            {
                // Glyphs run in step with the codes: a group from 65 to 90 that starts at glyph 36
                // maps 67 to 38.
                return group.Int32(8) + codePoint - group.Int32(0);
            }
        }

        return 0;
    }

    private static int SearchSegments(FontTable table, int codePoint)
    {
        // In bytes, not entries. Four parallel columns of this length hold the segment ends,
        // starts, deltas and range offsets, with two spare bytes after the ends.
        var columnLength = table.UInt16(6);
        for (var offset = 0; offset < columnLength; offset += 2)
        {
            var start = table.At(16 + columnLength + offset);
            if (codePoint < start.UInt16(0) || codePoint > table.UInt16(14 + offset))
            {
                continue;
            }

            var delta = start.Int16(columnLength);
            var range = start.At(2 * columnLength);
            if (range.UInt16(0) == 0)
            {
                // The sum wraps at 65536: code 61472 with delta 4099 gives 65571, hence glyph 35.
                return (ushort)(codePoint + delta);
            }

            // The stored offset counts from its own position in the file, so it must be followed
            // from there and not from the table's start.
            var glyph = range.Follow(0).UInt16(2 * (codePoint - start.UInt16(0)));
            return glyph == 0 ? 0 : (ushort)(glyph + delta);
        }

        return 0;
    }
}
