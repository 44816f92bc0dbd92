/*
 * Breaks a string into lines that keep within a width limit where they can, and gives each
 * character that has a glyph a left edge. Update compares its arguments with the stored input and,
 * on a difference, clears the results and calls SetLine until the text is used up. SetLine appends
 * glyphs and closes its line through EndLine, which records the width and grows Size.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace TUVA.Engine;

/// <summary>
/// A text broken into lines and placed glyph by glyph, in canvas units. It is redone only when its input changes.
/// </summary>
internal sealed class SetText
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public const float LineSpacing = 1.3f;

    private const float GapBeforeUnit = 0.25f;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<float> lineWidths = [];
    private (string? Text, TextStyle Style, TextStyle? UnitStyle, float Limit) input;

    /// <summary>
    /// A view into the list's own storage, so take it afresh after an Update instead of holding it
    /// across one.
    /// </summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public ReadOnlySpan<float> LineWidths => CollectionsMarshal.AsSpan(lineWidths);

    public Vector2 Size { get; private set; }

    public void Update(string text, TextStyle style, TextStyle? unitStyle, float widthLimit)
    {
        if (input.Text == text && input.Style == style && input.UnitStyle == unitStyle && input.Limit == widthLimit)
        {
            return;
        }

        // Stored before any line is set, because SetLine and EndLine read the styles and the limit
        // from here.
        input = (text, style, unitStyle, widthLimit);
        glyphs.Clear();
        lineWidths.Clear();
        Size = Vector2.Zero;
        var lastDigit = unitStyle is null ? -1 : text.AsSpan().LastIndexOfAnyInRange('0', '9');
        // In "12.5 km" the last digit is at 3, so the unit starts at 4. Without a unit style or a
        // digit, no index gets this far.
        var unitStart = lastDigit < 0 ? int.MaxValue : lastDigit + 1;
        // Including the length itself gives empty text one line, and text that ends in a newline
        // an empty last one.
        for (var start = 0; start <= text.Length;)
        {
            start = SetLine(text, start, unitStart);
        }
    }

    /// <summary>
    /// Sets as much as fits on one line, breaking after a word where it can, and returns where the next starts.
    /// </summary>
    private int SetLine(string text, int start, int unitStart)
    {
        (int Index, int GlyphCount, float Width)? lastSpace = null;
        float pen = 0;
        (Font Font, int Glyph) previous = (input.Style.Font, 0);
        for (var index = start; index < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (rune.Value == '\n')
            {
                return EndLine(pen, index + 1);
            }

            var style = index >= unitStart ? input.UnitStyle ?? input.Style : input.Style;
            (var font, var glyph) = style.Font.Find((style.Capitals ? Rune.ToUpperInvariant(rune) : rune).Value);
            if (glyph < 0)
            {
                index += length;
                continue;
            }

            var kerning = font == previous.Font ? font.Kerning(previous.Glyph, glyph) : 0;
            var left = pen + (index == unitStart ? GapBeforeUnit : kerning) * style.Size;
            var right = left + font.Advance(glyph) * style.Size + style.Tracking;
            if (rune.Value == ' ')
            {
                // Count and pen are those before the space, so a break here leaves it out of both
                // glyphs and width.
                lastSpace = (index + 1, glyphs.Count, pen);
            }
            else if (right > input.Limit && index > start)
            {
                (var next, var kept, var width) = lastSpace ?? (index, glyphs.Count, pen);
                // If the d of "ab cd" overflows, the space and the c are removed and the next line
                // starts at 3. Without a space, the break falls just before the overflowing
                // character.
                glyphs.RemoveRange(kept, glyphs.Count - kept);
                return EndLine(width, next);
            }

            glyphs.Add(new PlacedGlyph(font, glyph, index, left, lineWidths.Count, index >= unitStart));
            (pen, previous) = (right, (font, glyph));
            index += length;
        }

        return EndLine(pen, text.Length + 1);
    }

    private int EndLine(float width, int next)
    {
        lineWidths.Add(width);
        Size = new Vector2(MathF.Max(Size.X, width), lineWidths.Count * LineSpacing * input.Style.Size);
        return next;
    }

    public readonly record struct PlacedGlyph(Font Font, int Glyph, int TextIndex, float Left, int Line, bool IsUnit);
}
