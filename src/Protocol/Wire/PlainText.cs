using System.Globalization;
using System.Text;

namespace TUVA.Protocol;

/// <summary>Makes text that one player typed fit to be shown to another.</summary>
public static class PlainText
{
    /// <summary>
    /// One trimmed line of at most <paramref name="longestBytes"/> bytes of UTF-8, cut between letters. Control and format
    /// characters go, so that no name can turn the text around it backwards or hide letters of its own, and so do
    /// halves of surrogate pairs, which no font draws.
    /// </summary>
    public static string Line(string text, int longestBytes)
    {
        var line = new StringBuilder(text.Length);
        var bytes = 0;
        foreach (var letter in Letters(text.Trim()))
        {
            var size = Encoding.UTF8.GetByteCount(letter);
            if (bytes + size > longestBytes)
            {
                break;
            }

            line.Append(letter);
            bytes += size;
        }

        return line.ToString().TrimEnd();
    }

    private static IEnumerable<string> Letters(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var isPair = char.IsSurrogatePair(text, i);
            var category = CharUnicodeInfo.GetUnicodeCategory(text, i);
            if (category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            {
                yield return text.Substring(i, isPair ? 2 : 1);
            }

            i += isPair ? 1 : 0;
        }
    }
}
