/*
 * Paints the car in one fixed colour, worked out on first use from the hex text or else from the
 * picked name. The same colour decides whether the car counts as wearing this paint.
 */
using TUVA.Vehicle;

namespace TUVA.UI;

public sealed class KOVA_UI_Color : ItemWidget
{
    /// <summary>RGB, RGBA, RRGGBB or RRGGBBAA; anything else falls back on <see cref="_pickedColor"/>.</summary>
    public string hexColor = "";

    public PickedColor _pickedColor;

    /// <summary>
    /// Kept after the first use, so later changes to hexColor or _pickedColor do not reach the
    /// paint.
    /// </summary>
    private Color? colour;

    public enum PickedColor
    {
        Orange,
        Red,
        Green,
        Blue,
        Black,
        White,
        Cyan,
        Magenta,
        Pink,
    }

    private Color Colour => colour ??= ParseHex() ?? _pickedColor switch
    {
        PickedColor.Orange => new Color(1, 0.5f, 0, 1.5f),
        PickedColor.Red => Color.Red,
        PickedColor.Green => Color.Green,
        PickedColor.Blue => Color.Blue,
        PickedColor.Black => Color.Black,
        PickedColor.White => Color.White,
        PickedColor.Cyan => Color.Cyan,
        PickedColor.Magenta => Color.Magenta,
        _ => new Color(1, 0, 0.5f),
    };

    public void OnClick() => Customizer?.PaintManager?.Paint(Colour);

    protected override bool IsFitted(KOVA_Customizer car) => car.PaintManager?.color == Colour;

    protected override void OnFirstFrame()
    {
        // Only a valid hex colour tints the icon; with a named colour the icon keeps its own look.
        if (ParseHex() is { } parsed)
        {
            Owner.Find("icon")?.Get<Picture>()?.Color = parsed;
        }
    }

    private Color? ParseHex()
    {
        // Short forms are widened by doubling each digit, so "f80" becomes "ff8800" before
        // parsing.
        var digits = hexColor.Length is 3 or 4 ? string.Concat(hexColor.Select(digit => $"{digit}{digit}")) : hexColor;
        return Color.TryParseHex(digits, out var parsed) ? parsed : null;
    }
}
