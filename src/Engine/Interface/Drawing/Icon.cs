namespace TUVA.Engine;

/// <summary>One glyph of an icon font, as large as fits, in white for the picture to tint.</summary>
public sealed class Icon(Font font, int codePoint) : Sprite
{
    public Font Font => font;

    public int Glyph { get; } = font.GlyphOf(codePoint);

    public override void Draw(DrawList list, Rect area, float unit)
    {
        var size = MathF.Min(area.Width, area.Height);
        var corner = Vector2.Round(area.Center - new Vector2(size / 2));
        list.Glyph(font, Glyph, size, corner + new Vector2(0, font.Ascent * size), Color.White);
    }
}
