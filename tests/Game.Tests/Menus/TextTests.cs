/*
 * Checks the text of the interface from the glyphs of the fonts up to laid out and drawn labels.
 * The font tests ask for glyphs and count the contours of their outlines, where none means that
 * nothing would be seen. The layout tests put elements on a canvas, run frames so that sizes are
 * computed, and then measure elements or drawn vertices. World and canvas are made anew for each
 * test case and the world is disposed after it.
 */
using System.Reflection;
using TUVA.Content;
using TUVA.Content.Screens;
using TUVA.Engine.Tests;

namespace TUVA.Game.Tests.Menus;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the canvas is created.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly Canvas canvas = Containers.NewCanvas("Canvas");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_icon_has_an_outline_in_the_icon_font() => Assert.All(
        typeof(Icons).GetProperties(BindingFlags.Public | BindingFlags.Static),
        property => Assert.True(
            property.GetValue(null) is Icon { Glyph: not 0 } icon && icon.Font.Outline(icon.Glyph, 24).Count > 0,
            $"{property.Name} is missing: run scripts/subset-icons."));

    [Fact]
    public void A_font_kerns_pairs_and_builds_accented_letters_from_their_parts()
    {
        var font = Fonts.Display;

        // Negative kerning draws the two slanting letters together.
        Assert.InRange(font.Kerning(font.GlyphOf('V'), font.GlyphOf('A')), -0.1f, -0.01f);
        // The two extra contours are the dots over the U.
        Assert.Equal(font.Outline(font.GlyphOf('U'), 20).Count + 2, font.Outline(font.GlyphOf('Ü'), 20).Count);
        // Glyph 0 is the answer for a character that this font itself lacks, here the chequered
        // flag.
        Assert.Equal(0, font.GlyphOf(0x1F3C1));
    }

    /// <summary>Names as players write them, in every script that a player is likely to use.</summary>
    [Theory]
    [InlineData(nameof(Fonts.Display))]
    [InlineData(nameof(Fonts.Heading))]
    [InlineData(nameof(Fonts.Body))]
    [InlineData(nameof(Fonts.Strong))]
    [InlineData(nameof(Fonts.Figures))]
    public void A_name_in_any_common_script_is_drawn_in_every_typeface(string typeface)
    {
        var font = (Font)typeof(Fonts).GetField(typeface)!.GetValue(null)!;
        string[] names = ["Zoë Ångström", "Жора-Ёж", "Ελένη", "李小龍", "さくら・サクラ", "김민준", "Ana 😀🏁", "ŁÓDŹ Nguyễn", "👍🏽❤️"];

        // Goes by runes, since an emoji takes two chars that mean nothing singly. Spaces are left
        // out because they rightly have no outline.
        foreach (var rune in names.SelectMany(name => name.EnumerateRunes()).Where(rune => rune.Value != ' '))
        {
            (var drawing, var glyph) = font.Find(rune.Value);
            // A negative glyph marks a character that is not meant to be drawn, such as the
            // variation selector after the heart, so it needs no contours.
            Assert.True(glyph < 0 || drawing.Outline(glyph, 20).Count > 0, $"{rune} is blank in {typeface}.");
            // No font here has U+10FFFD, so its result is the mark for missing characters, and a
            // real letter must differ from it.
            Assert.True(font.Find(0x10FFFD) != (drawing, glyph), $"{rune} is missing in {typeface}.");
        }

        // Painted whole, as a name over a car is.
        var apart = font.Outline("Ж", 20, out _).Count + font.Outline("龍", 20, out _).Count;
        // The joiner between the letters must add no contour of its own.
        Assert.Equal(apart, font.Outline("Ж\u200D龍", 20, out _).Count);
    }

    [Fact]
    public void What_no_font_has_is_one_mark_in_every_typeface_and_a_joiner_is_not_drawn()
    {
        Font[] fonts = [Fonts.Display, Fonts.Heading, Fonts.Body, Fonts.Strong, Fonts.Figures];

        // Ten lookups, two unknown characters in five typefaces, must come down to one pair of
        // font and glyph.
        var marks = fonts.Select(font => font.Find(0x10FFFD)).Concat(fonts.Select(font => font.Find(0x0F00))).Distinct().ToList();

        Assert.Single(marks);
        Assert.True(marks[0].Font.Outline(marks[0].Glyph, 20).Count > 0);
        Assert.All(fonts, font => Assert.Equal(-1, font.Find(0x200D).Glyph));
    }

    [Fact]
    public void A_fallback_font_is_read_only_when_a_character_needs_it()
    {
        List<string> read = [];
        // Receives functions instead of fonts, so that a file is read when its function is called.
        var fallback = new FontFallback(Reader("NotoSans-Bold"), Reader("DroidSansFallback"));
        var font = new Font(ContentFiles.ReadBytes("Screens/Fonts/TitilliumWeb-Bold.ttf")) { Fallback = fallback };

        font.Find('A');
        font.Find('Ж');
        // The Cyrillic letter is found in the first fallback, so the second must still be unread.
        Assert.Equal(["NotoSans-Bold"], read);

        font.Find('中');
        // The first name appears once, so the font already read was used again.
        Assert.Equal(["NotoSans-Bold", "DroidSansFallback"], read);

        Func<Font> Reader(string name) => () =>
        {
            read.Add(name);
            return new Font(ContentFiles.ReadBytes($"Screens/Fonts/{name}.ttf"));
        };
    }

    [Theory]
    [InlineData("one two", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("somewhat longer words here", 3)]
    [InlineData("Unbreakablewordthatgoeson", 3)]
    public void A_paragraph_grows_by_a_line_for_each_break(string text, int lines)
    {
        var label = canvas.AddColumn("Column").Sized(112).AddParagraph(text);

        world.RunFrames();

        Assert.Equal(lines * 26, label.Element.ActualSize.Y, 0.01);
    }

    [Fact]
    public void A_text_that_is_too_long_is_drawn_smaller_and_within_its_rectangle()
    {
        // The label spans 100 to 220 across. The ranges below allow a few units around both edges,
        // so the text must fill its width as well as fit into it.
        canvas.AddLabel("WWWWWWWWWWWWWWWW").Sized(120, 40).At(Anchor.TopLeft, 100, 100);

        float[] across = [.. InterfaceSystem.Current.Draw().Vertices.ToArray().Select(vertex => vertex.Position.X)];

        Assert.InRange(across.Min(), 98, 102);
        Assert.InRange(across.Max(), 216, 224);
    }

    [Fact]
    public void A_text_that_grows_widens_its_row_and_moves_what_follows_it()
    {
        var row = canvas.AddRow("Row").At(Anchor.TopLeft, 100, 100);
        var speed = row.AddLabel("9");
        var unit = row.AddLabel("KM/H");
        // Sizes are known once a frame has laid out the row, so one runs before the first
        // measurement and another after the change.
        world.RunFrames();
        var (rowWidth, textWidth) = (row.Element.ActualSize.X, speed.Element.ActualSize.X);
        var unitLeft = unit.Element.ScreenRect.Left;

        speed.Set($"{188}");
        world.RunFrames();

        var growth = speed.Element.ActualSize.X - textWidth;
        Assert.InRange(growth, 10, 100);
        // The row is held at its top left corner, so the growth of the number goes to the right:
        // it widens the row and shifts the unit by the same amount.
        Assert.Equal(rowWidth + growth, row.Element.ActualSize.X, 0.01);
        Assert.Equal(unitLeft + growth, unit.Element.ScreenRect.Left, 0.01);
    }

    [Fact]
    public void A_screen_is_laid_out_and_drawn_without_allocating()
    {
        var panel = canvas.WithFocus().AddPanel("Panel").Sized(600).At(Anchor.Center);
        panel.AddSwitch("Switch", Icons.Music);
        panel.AddSlider("Slider");
        panel.AddParagraph("Some words");
        panel.AddLabel("187KM/H").WithUnit(12);
        // The warm-up lets one-time work and growing buffers finish, as they would be counted as
        // allocations of the measured frames.
        Play(frames: 200);

        // Counts this thread's allocations, so work on other threads doesn't disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                world.RunFrames();
                InterfaceSystem.Current.Draw();
            }
        }
    }
}
