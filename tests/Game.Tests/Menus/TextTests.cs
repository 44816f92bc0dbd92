using System.Reflection;
using TUVA.Content.Screens;
using TUVA.Engine.Tests;

namespace TUVA.Game.Tests.Menus;

public sealed class TextTests : IDisposable
{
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

        Assert.InRange(font.Kerning(font.GlyphOf('V'), font.GlyphOf('A')), -0.1f, -0.01f);
        Assert.Equal(font.Outline(font.GlyphOf('U'), 20).Count + 2, font.Outline(font.GlyphOf('Ü'), 20).Count);
        Assert.Equal(0, font.GlyphOf(0x1F3C1));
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
        world.RunFrames();
        var (rowWidth, textWidth) = (row.Element.ActualSize.X, speed.Element.ActualSize.X);
        var unitLeft = unit.Element.ScreenRect.Left;

        speed.Set($"{188}");
        world.RunFrames();

        var growth = speed.Element.ActualSize.X - textWidth;
        Assert.InRange(growth, 10, 100);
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
        Play(frames: 200);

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
