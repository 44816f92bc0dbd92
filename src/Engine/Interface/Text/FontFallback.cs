namespace TUVA.Engine;

/// <summary>
/// Typefaces tried in turn for a character that a font lacks, each read only once a character needs it, and the one mark
/// that stands for a character that none of them has, so that such a character looks the same in every style.
/// </summary>
public sealed class FontFallback
{
    private const int ReplacementCharacter = 0xFFFD;

    private readonly Lazy<Font>[] fonts;

    /// <param name="fonts">Read in this order, as they are needed; the first one's mark stands for what none has.</param>
    public FontFallback(params Func<Font>[] fonts)
    {
        ArgumentOutOfRangeException.ThrowIfZero(fonts.Length);
        this.fonts = [.. fonts.Select(read => new Lazy<Font>(read))];
    }

    /// <summary>The first font that has the character, else the mark for a missing one.</summary>
    internal (Font Font, int Glyph) Find(int codePoint)
    {
        foreach (var font in fonts)
        {
            if (font.Value.GlyphOf(codePoint) is var glyph and not 0)
            {
                return (font.Value, glyph);
            }
        }

        var first = fonts[0].Value;
        return (first, first.GlyphOf(ReplacementCharacter));
    }

    /// <summary>
    /// Characters that shape or join others and are never drawn themselves: joiners, direction marks, variation selectors
    /// (such as the one that asks for an emoji's colour form) and tags.
    /// </summary>
    internal static bool IsInvisible(int codePoint) => codePoint is 0xAD or 0x34F or 0x61C or (>= 0x180B and <= 0x180F)
        or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F) or (>= 0xFE00 and <= 0xFE0F)
        or 0xFEFF or (>= 0xE0000 and <= 0xE0FFF);
}
