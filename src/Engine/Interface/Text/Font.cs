using System.Collections.Concurrent;

namespace TUVA.Engine;

/// <summary>A TrueType typeface. Lengths are in ems: multiply them by the text's size. Any thread may use it.</summary>
public sealed class Font : Asset
{
    private const float UsualCapHeight = 0.7f;

    private readonly FontTable advances;
    private readonly int advanceCount;
    private readonly float emsPerUnit;
    private readonly CharacterMap characters;
    private readonly KerningTable kerning;
    private readonly OutlineReader outlines;
    private readonly ConcurrentDictionary<int, int> knownGlyphs = [];
    private readonly ConcurrentDictionary<int, float> knownPairs = [];

    public Font(byte[] file)
    {
        var head = FontTable.Require(file, "head"u8);
        var lineMetrics = FontTable.Require(file, "hhea"u8);
        emsPerUnit = 1f / head.UInt16(18);
        Ascent = lineMetrics.Int16(4) * emsPerUnit;
        CapHeight = FontTable.Find(file, "OS/2"u8) is { } extra && extra.UInt16(0) >= 2
            ? extra.Int16(88) * emsPerUnit
            : UsualCapHeight;
        advances = FontTable.Require(file, "hmtx"u8);
        advanceCount = lineMetrics.UInt16(34);
        characters = new CharacterMap(FontTable.Require(file, "cmap"u8));
        kerning = new KerningTable(FontTable.Find(file, "GPOS"u8));
        outlines = new OutlineReader(FontTable.Require(file, "glyf"u8), FontTable.Require(file, "loca"u8), head.Int16(50) != 0);
    }

    /// <summary>From the baseline to the top of the line.</summary>
    public float Ascent { get; }

    /// <summary>From the baseline to the top of a capital letter.</summary>
    public float CapHeight { get; }

    /// <summary>Glyph 0, drawn as a box, stands for every character that the font lacks.</summary>
    public int GlyphOf(int codePoint) => knownGlyphs.GetOrAdd(codePoint, static (code, map) => map.GlyphOf(code), characters);

    public float Advance(int glyph) => advances.UInt16(4 * Math.Min(glyph, advanceCount - 1)) * emsPerUnit;

    public float Kerning(int left, int right) => knownPairs.GetOrAdd(
        (left << 16) | right,
        static (pair, font) => font.kerning.Between(pair >>> 16, pair & 0xFFFF) * font.emsPerUnit,
        this);

    /// <summary>The glyph's closed contours at a size, with the origin on the baseline and y down.</summary>
    public List<Vector2[]> Outline(int glyph, float size, Vector2 origin = default)
    {
        var contours = new List<Vector2[]>();
        var scale = size * emsPerUnit;
        outlines.Read(glyph, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(origin), contours);
        return contours;
    }

    /// <summary>The contours of one line of text that starts at the origin, for painting it into a texture or a mesh.</summary>
    public List<Vector2[]> Outline(string text, float size, out float width)
    {
        var contours = new List<Vector2[]>();
        var previous = 0;
        width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GlyphOf(rune.Value);
            width += Kerning(previous, glyph) * size;
            contours.AddRange(Outline(glyph, size, new Vector2(width, 0)));
            width += Advance(glyph) * size;
            previous = glyph;
        }

        return contours;
    }
}
