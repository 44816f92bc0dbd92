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
    private readonly ConcurrentDictionary<int, (Font, int)> knownFinds = [];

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

    /// <summary>Where the characters that this font lacks are found.</summary>
    public FontFallback? Fallback { get; init; }

    /// <summary>Glyph 0, drawn as a box, stands for every character that the font lacks.</summary>
    public int GlyphOf(int codePoint) => knownGlyphs.GetOrAdd(codePoint, static (code, map) => map.GlyphOf(code), characters);

    /// <summary>
    /// The font and glyph that draw a character: this font's own, else its fallback's; glyph -1 for a character that is
    /// not drawn and takes no room.
    /// </summary>
    public (Font Font, int Glyph) Find(int codePoint) => knownFinds.GetOrAdd(codePoint, static (code, font) =>
    {
        if (FontFallback.IsInvisible(code))
        {
            return (font, -1);
        }

        var glyph = font.GlyphOf(code);
        return glyph != 0 || font.Fallback is null ? (font, glyph) : font.Fallback.Find(code);
    }, this);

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
        (Font Font, int Glyph) previous = (this, 0);
        width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            (var font, var glyph) = Find(rune.Value);
            if (glyph < 0)
            {
                continue;
            }

            width += (font == previous.Font ? font.Kerning(previous.Glyph, glyph) : 0) * size;
            contours.AddRange(font.Outline(glyph, size, new Vector2(width, 0)));
            width += font.Advance(glyph) * size;
            previous = (font, glyph);
        }

        return contours;
    }
}
