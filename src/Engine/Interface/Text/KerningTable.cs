/*
 * Looks up how far a pair of glyphs is moved together or apart. The constructor walks the lookup
 * list and keeps the pair subtables whose values have the one layout read here. Between tries them
 * in file order: CoverageIndex tells whether the left glyph is covered, then FromList or
 * FromClasses fetches the value, depending on the subtable's format. Without a positioning table
 * the list stays empty and every pair gets 0.
 */
namespace TUVA.Engine;

/// <summary>The pair adjustments of a font's "GPOS" table.</summary>
internal sealed class KerningTable
{
    private const int PairLookup = 2;
    private const int ListedPairs = 1;
    private const int AdvanceBit = 4;

    private readonly List<FontTable> subtables = [];

    public KerningTable(FontTable? positioning)
    {
        if (positioning?.Follow(8) is not { } lookups)
        {
            return;
        }

        for (var index = 0; index < lookups.UInt16(0); index++)
        {
            var lookup = lookups.Follow(2 + 2 * index);
            for (var part = 0; lookup.UInt16(0) == PairLookup && part < lookup.UInt16(4); part++)
            {
                var subtable = lookup.Follow(6 + 2 * part);
                // The first glyph carries just an advance and the second nothing, so a value is a
                // single 16-bit number. The fixed strides in FromList and FromClasses rely on
                // this.
                if (subtable.UInt16(4) == AdvanceBit && subtable.UInt16(6) == 0)
                {
                    subtables.Add(subtable);
                }
            }
        }
    }

    /// <summary>In font units; negative draws the pair closer.</summary>
    public int Between(int left, int right)
    {
        foreach (var table in subtables)
        {
            var covered = CoverageIndex(table.Follow(2), left);
            if (covered < 0)
            {
                continue;
            }

            var adjustment = table.UInt16(0) == ListedPairs
                ? FromList(table.Follow(10 + 2 * covered), right)
                : FromClasses(table, left, right);
            // A zero does not end the search; a later subtable may still adjust the pair.
            if (adjustment != 0)
            {
                return adjustment;
            }
        }

        return 0;
    }

    private static int FromList(FontTable pairs, int right)
    {
        for (var index = 0; index < pairs.UInt16(0); index++)
        {
            if (pairs.UInt16(2 + 4 * index) == right)
            {
                return pairs.Int16(4 + 4 * index);
            }
        }

        return 0;
    }

    private static int FromClasses(FontTable table, int left, int right)
    {
        var row = ClassOf(table.Follow(8), left);
        var column = ClassOf(table.Follow(10), right);
        // The values form a grid, row by row, with the number of right classes at offset 14. With
        // 3 of them, row 1 and column 2 give cell 5, at byte 26.
        return table.Int16(16 + 2 * (row * table.UInt16(14) + column));
    }

    /// <summary>
    /// Returns the glyph's position among the covered ones, which selects its pair list, or -1. In
    /// the range form, a range from 40 to 50 that starts at index 7 puts glyph 43 at 10.
    /// </summary>
    private static int CoverageIndex(FontTable coverage, int glyph)
    {
        if (coverage.UInt16(0) != 1)
        {
            return RangeHolding(coverage, glyph) is { } range ? range.UInt16(4) + glyph - range.UInt16(0) : -1;
        }

        for (var index = 0; index < coverage.UInt16(2); index++)
        {
            if (coverage.UInt16(4 + 2 * index) == glyph)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>
    /// A glyph that is not listed belongs to class 0, which has a row and a column of its own in
    /// the grid.
    /// </summary>
    private static int ClassOf(FontTable classes, int glyph)
    {
        if (classes.UInt16(0) != 1)
        {
            return RangeHolding(classes, glyph)?.UInt16(4) ?? 0;
        }

        var index = glyph - classes.UInt16(2);
        return index >= 0 && index < classes.UInt16(4) ? classes.UInt16(6 + 2 * index) : 0;
    }

    /// <summary>
    /// Coverage and class tables share this form: a count at 2, then six-byte records of first
    /// glyph, last glyph and a number whose meaning is up to the caller.
    /// </summary>
    private static FontTable? RangeHolding(FontTable ranges, int glyph)
    {
        for (var index = 0; index < ranges.UInt16(2); index++)
        {
            var range = ranges.At(4 + 6 * index);
            if (glyph >= range.UInt16(0) && glyph <= range.UInt16(2))
            {
                return range;
            }
        }

        return null;
    }
}
