namespace TUVA.Content.Screens;

/// <summary>The kinds of text, each at its usual size; <see cref="TextStyle.Sized"/> gives another.</summary>
public static class TextStyles
{
    /// <summary>A screen's title, 48 to 80.</summary>
    public static readonly TextStyle Title = new(Fonts.Display, 48) { Capitals = true };

    /// <summary>Buttons, tabs and card names, 18 to 48.</summary>
    public static readonly TextStyle Heading = new(Fonts.Heading, 24) { Capitals = true, Tracking = 0.3f };

    /// <summary>The question of a dialog, in the case it was written in.</summary>
    public static readonly TextStyle Question = new(Fonts.Heading, 38);

    public static readonly TextStyle Body = new(Fonts.Body, 20);

    /// <summary>Names and amounts.</summary>
    public static readonly TextStyle Strong = new(Fonts.Strong, 22);

    /// <summary>Speeds, times and scores. The digits are equally wide, so a running figure stands still.</summary>
    public static readonly TextStyle Figure = new(Fonts.Figures, 32);

    /// <summary>The small spaced capitals over a figure or a column.</summary>
    public static readonly TextStyle Caption = new(Fonts.Strong, 15) { Capitals = true, Tracking = 1 };
}
