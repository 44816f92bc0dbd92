using System.Runtime.CompilerServices;

namespace TUVA.Engine;

/// <summary>Shows a text. One that does not fit its rectangle is set smaller until it does.</summary>
public sealed class Label : Graphic
{
    private const int OutlineCopies = 8;

    /// <summary>Rounding in the layout must not wrap a text that was measured to fit.</summary>
    private const float WrapTolerance = 0.01f;

    /// <summary>The share by which an element that fits its text may still fall short of it.</summary>
    private const float ShrinkTolerance = 0.005f;

    [Transient]
    private readonly SetText set = new();

    public string Text { get; set => Reset(ref field, value); } = "";

    public TextStyle Style { get; set => Reset(ref field, value); }

    /// <summary>When set, whatever follows the last digit is shown in this style: the "KM/H" of a speed.</summary>
    public TextStyle? UnitStyle { get; set => Reset(ref field, value); }

    public Color UnitColor { get; set; } = Color.White;

    public Alignment Horizontal { get; set; }

    public Alignment Vertical { get; set; } = Alignment.Center;

    /// <summary>Whether lines break at the rectangle's width, and not only at line feeds.</summary>
    public bool Wraps { get; set => Reset(ref field, value); }

    /// <summary>A rim round the letters, for text that stands on the bare scene.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Whether the text is set smaller than its style to fit, beyond the rounding of a fitted one.</summary>
    public bool IsShrunk => FitInto(Element.ActualSize) < 1 - ShrinkTolerance;

    /// <summary>Sets the text from an interpolated string; nothing is allocated unless it reads differently.</summary>
    public void Set(ref DefaultInterpolatedStringHandler text)
    {
        if (!text.Text.SequenceEqual(Text))
        {
            Text = text.Text.ToString();
        }

        text.Clear();
    }

    internal Vector2 Measure(float? width)
    {
        set.Update(Text, Style, UnitStyle, Wraps && width is { } limit ? limit + WrapTolerance : float.PositiveInfinity);
        return set.Size;
    }

    /// <summary>In a single line: the canvas units from the left edge to the character at an index.</summary>
    internal float OffsetOf(int textIndex)
    {
        var zoom = FitInto(Element.ActualSize);
        foreach (var glyph in set.Glyphs)
        {
            if (glyph.TextIndex >= textIndex)
            {
                return glyph.Left * zoom;
            }
        }

        return set.Size.X * zoom;
    }

    private protected override void Draw(DrawList list, Element element, Color color)
    {
        var unit = FitInto(element.ActualSize) * element.PixelsPerUnit;
        var area = element.ScreenRect;
        for (var copy = 0; OutlineWidth > 0 && copy < OutlineCopies; copy++)
        {
            (var sin, var cos) = MathF.SinCos(copy * MathF.Tau / OutlineCopies);
            DrawGlyphs(list, area.Moved(new Vector2(cos, sin) * OutlineWidth * unit), unit, OutlineColor, OutlineColor);
        }

        DrawGlyphs(list, area, unit, color, UnitColor);
    }

    /// <summary>Only an element that fits its text is sized by it; any other sets the text afresh as it is drawn.</summary>
    private void Reset<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (Owner?.Get<Element>() is { } element && (element.FitsWidth || element.FitsHeight))
        {
            InterfaceSystem.Find()?.Resized(element);
        }
    }

    /// <summary>Sets the text for a rectangle and returns the factor, at most 1, that makes it fit.</summary>
    private float FitInto(Vector2 room)
    {
        var size = Measure(room.X);
        var zoom = size.X > room.X ? room.X / size.X : 1;
        return set.LineWidths.Length > 1 ? MathF.Min(zoom, room.Y / size.Y) : zoom;
    }

    private void DrawGlyphs(DrawList list, Rect area, float unit, Color color, Color unitColor)
    {
        var lineHeight = SetText.LineSpacing * Style.Size * unit;
        var top = area.Top + (area.Height - set.Size.Y * unit) * Vertical.Share();
        var firstBaseline = top + (lineHeight + Style.Font.CapHeight * Style.Size * unit) / 2;
        foreach (var glyph in set.Glyphs)
        {
            var style = glyph.IsUnit ? UnitStyle ?? Style : Style;
            var left = area.Left + (area.Width - set.LineWidths[glyph.Line] * unit) * Horizontal.Share();
            var origin = new Vector2(left + glyph.Left * unit, firstBaseline + glyph.Line * lineHeight);
            list.Glyph(glyph.Font, glyph.Glyph, style.Size * unit, origin, glyph.IsUnit ? unitColor : color);
        }
    }
}
