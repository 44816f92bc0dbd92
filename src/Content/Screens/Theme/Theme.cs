namespace TUVA.Content.Screens;

/// <summary>The colours and measures of every screen. Lengths are canvas units, on a grid of 8.</summary>
public static class Theme
{
    public const float Gap = 8;
    public const float SideMargin = 48;
    public const float EndMargin = 32;

    /// <summary>The room that a menu's header takes from the top of a page, with the gap under it.</summary>
    public const float HeaderHeight = 72;

    public const float Slant = 0.2f;
    public const float Radius = 8;

    public const float SmallButton = 40;
    public const float MediumButton = 48;
    public const float LargeButton = 64;
    public const float RowHeight = 56;

    public static readonly Color Background = Color.Hex("#070C18");
    public static readonly Color Panel = Color.Hex("#0F1A30").WithAlpha(0.9f);
    public static readonly Color Raised = Color.Hex("#1B2A48");
    public static readonly Color Hover = Color.Hex("#2C4270");
    public static readonly Color Line = Color.Hex("#34486E");
    public static readonly Color Scrim = Background.WithAlpha(0.72f);

    public static readonly Color Text = Color.Hex("#F4F7FC");
    public static readonly Color Muted = Color.Hex("#9FB0CC");

    /// <summary>For the one main action of a screen, and for money.</summary>
    public static readonly Color Primary = Color.Hex("#FFB81F");
    public static readonly Color PrimaryEnd = Color.Hex("#FF8A14");
    public static readonly Color Selection = Color.Hex("#2FD4FF");
    public static readonly Color Ready = Color.Hex("#4BE39A");
    public static readonly Color Danger = Color.Hex("#FF4D5E");
}
