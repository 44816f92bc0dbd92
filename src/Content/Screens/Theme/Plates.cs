namespace TUVA.Content.Screens;

/// <summary>The surfaces that everything stands on. Swapping a button's plate recolours its text and icon too.</summary>
public static class Plates
{
    private const float FocusOutline = 2;

    /// <summary>An ordinary button, an unchosen tab.</summary>
    public static readonly Plate Button = Pressable(Theme.Raised, Theme.Line);

    /// <summary>A button that should not draw the eye.</summary>
    public static readonly Plate Quiet = Pressable(Theme.Panel, Color.Clear, Theme.Muted);

    /// <summary>The one main action of a screen.</summary>
    public static readonly Plate Primary = Accent(Theme.Primary, Theme.PrimaryEnd);

    /// <summary>The chosen tab, the player's own row.</summary>
    public static readonly Plate Selected = Accent(Theme.Selection, Theme.Selection);

    public static readonly Plate Danger = Accent(Theme.Danger, Theme.Danger);

    public static readonly Plate Ready = new()
    {
        Slant = Theme.Slant,
        Fill = Theme.Raised,
        Outline = Theme.Ready,
        OutlineWidth = FocusOutline,
        Ink = Theme.Text,
        DetailInk = Theme.Ready,
        Highlighted = Button.Highlighted,
    };

    /// <summary>A read-out that lies over the scene.</summary>
    public static readonly Plate Chip = Outlined(Theme.Panel, Color.Clear, 0);

    /// <summary>A line of a list.</summary>
    public static readonly Plate ListRow = Outlined(Theme.Panel, Theme.Line, 1);

    /// <summary>The player's own line of a list whose other colours must stay as they are.</summary>
    public static readonly Plate OwnRow = Outlined(Theme.Raised, Theme.Selection, FocusOutline);

    public static readonly Plate Panel = Rounded(Theme.Panel, Theme.Line);

    public static readonly Plate Dialog = Rounded(Theme.Panel.WithAlpha(1), Theme.Line);

    /// <summary>An item or a level to be picked.</summary>
    public static readonly Plate Card = Rounded(Theme.Raised, Theme.Line, Rounded(Theme.Hover, Theme.Text, null, FocusOutline));

    /// <summary>Laid over the chosen card.</summary>
    public static readonly Plate SelectionFrame = new() { Radius = Theme.Radius, Outline = Theme.Selection, OutlineWidth = 3 };

    /// <summary>A line of a panel that shows only while it is hovered or focused.</summary>
    public static readonly Plate OptionRow = new()
    {
        Ink = Theme.Text,
        DetailInk = Theme.Muted,
        Highlighted = new Plate { Radius = Theme.Radius / 2, Fill = Theme.Hover.WithAlpha(0.7f), Ink = Theme.Text },
    };

    public static readonly Plate Field =
        Rounded(Theme.Background, Theme.Line, Rounded(Theme.Background, Theme.Selection, null, FocusOutline));

    /// <summary>White shapes, for the picture's colour to tint.</summary>
    public static readonly Plate Block = new() { Fill = Color.White };

    public static readonly Plate SlantedBlock = new() { Fill = Color.White, Slant = Theme.Slant };

    public static readonly Plate RoundedBlock = new() { Fill = Color.White, Radius = Theme.Radius / 2 };

    public static readonly Plate Disc = new() { Fill = Color.White, Radius = float.MaxValue };

    /// <summary>Fades a colour from one opacity to another, rightwards or downwards.</summary>
    public static Plate Fade(Color color, float from, float to, bool down = false) =>
        new() { Fill = color.WithAlpha(from), FillEnd = color.WithAlpha(to), FadesDown = down };

    private static Plate Pressable(Color fill, Color outline, Color? ink = null) => new()
    {
        Slant = Theme.Slant,
        Fill = fill,
        Outline = outline,
        OutlineWidth = outline.A,
        Ink = ink ?? Theme.Text,
        DetailInk = Theme.Muted,
        Highlighted = Focused(Theme.Hover, Theme.Hover, Theme.Text),
    };

    private static Plate Accent(Color from, Color to) => new()
    {
        Slant = Theme.Slant,
        Fill = from,
        FillEnd = to,
        Ink = Theme.Background,
        Highlighted = Focused(Color.Lerp(from, Color.White, 0.2f), Color.Lerp(to, Color.White, 0.2f), Theme.Background),
    };

    private static Plate Focused(Color from, Color to, Color ink) =>
        new() { Slant = Theme.Slant, Fill = from, FillEnd = to, Outline = Theme.Text, OutlineWidth = FocusOutline, Ink = ink };

    private static Plate Outlined(Color fill, Color outline, float width) => new()
    {
        Slant = Theme.Slant,
        Fill = fill,
        Outline = outline,
        OutlineWidth = width,
        Ink = Theme.Text,
        DetailInk = Theme.Muted,
    };

    private static Plate Rounded(Color fill, Color outline, Plate? highlighted = null, float outlineWidth = 1) => new()
    {
        Radius = Theme.Radius,
        Fill = fill,
        Outline = outline,
        OutlineWidth = outlineWidth,
        Ink = Theme.Text,
        DetailInk = Theme.Muted,
        Highlighted = highlighted,
    };
}
