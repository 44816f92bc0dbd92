namespace TUVA.Content.Screens;

/// <summary>The nine places of a rectangle that something can hang from, in reading order.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
