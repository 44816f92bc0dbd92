namespace TUVA.Content.Modelling;

/// <summary>Chamfered capitals and figures for signs, plates and liveries.</summary>
public static class Lettering
{
    private const float GlyphWidth = 4;
    private const float GlyphHeight = 8;
    private const float Gap = 1.1f;

    /// <summary>
    /// Strokes, parted by spaces, through points of two digits each: x from 0 to 4 and y from 0 at the top to 8.
    /// </summary>
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['A'] = "080110304148 0545",
        ['B'] = "04344547380800304143 4334",
        ['C'] = "4241301001071838 384746",
        ['D'] = "00304147380800",
        ['E'] = "40000848 0434",
        ['F'] = "400008 0434",
        ['G'] = "4241301001071838474424",
        ['H'] = "0008 4048 0444",
        ['I'] = "2028 1030 1838",
        ['J'] = "404738180706",
        ['K'] = "0008 401404 1448",
        ['L'] = "000848",
        ['M'] = "0800244048",
        ['N'] = "08004840",
        ['O'] = "103041473818070110",
        ['P'] = "08003041443505",
        ['Q'] = "103041473818070110 2648",
        ['R'] = "08003041433404 2448",
        ['S'] = "413010010314344547381807",
        ['T'] = "0040 2028",
        ['U'] = "000718384740",
        ['V'] = "002840",
        ['W'] = "0008244840",
        ['X'] = "0048 4008",
        ['Y'] = "002440 2428",
        ['Z'] = "00400848",
        ['0'] = "103041473818070110",
        ['1'] = "112028 1838",
        ['2'] = "0110304143070848",
        ['3'] = "01103041433424 344547381807",
        ['4'] = "38300646",
        ['5'] = "400003334447381807",
        ['6'] = "4130100107183847453404",
        ['7'] = "004018",
        ['8'] = "1403011030414334140507183847 474534",
        ['9'] = "0718384741301001031444",
        ['-'] = "1434",
        ['+'] = "0444 2226",
        ['.'] = "2828",
        [':'] = "2222 2727",
        ['!'] = "2025 2828",
        ['/'] = "3018",
        ['>'] = "114417",
        ['<'] = "310437",
    };

    /// <summary>
    /// Writes one line, centred in an area and as tall as it, narrowed if it would not fit. The weight is the stroke's share
    /// of the height; a slant of 0.2 gives italics. Characters without a glyph are spaces.
    /// </summary>
    public static void Text(this Painter painter, string text, Area area, Color color, float weight = 0.16f, float slant = 0)
    {
        var thickness = area.Height * weight;
        var unitHeight = (area.Height - thickness) / GlyphHeight;
        var units = text.Length * (GlyphWidth + Gap) - Gap;
        var unitWidth = MathF.Min(unitHeight, (area.Width - area.Height * slant - text.Length * thickness) / units);
        var origin = area.Centre + new Vector2(thickness - units * unitWidth - text.Length * thickness, 0) / 2;
        foreach (var letter in text.ToUpperInvariant())
        {
            foreach (var stroke in StrokesOf(letter))
            {
                painter.Polyline([.. stroke.Select(Locate)], thickness, color);
            }

            origin.X += (GlyphWidth + Gap) * unitWidth + thickness;
        }

        Vector2 Locate(Vector2 point)
        {
            var down = (point.Y - 0.5f) * GlyphHeight * unitHeight;
            return origin + new Vector2(point.X * GlyphWidth * unitWidth - down * slant, down);
        }
    }

    /// <summary>The pen's paths for one character, from (0, 0) at its top left to (1, 1).</summary>
    public static IEnumerable<Vector2[]> StrokesOf(char letter) =>
        Strokes.GetValueOrDefault(letter, "").Split(' ').Select(stroke =>
        stroke.Chunk(2).Select(digits => new Vector2((digits[0] - '0') / GlyphWidth, (digits[1] - '0') / GlyphHeight)).ToArray());
}
