namespace TUVA.UI;

/// <summary>
/// Keeps the toast clear of the screen's own texts and chips: its banner moves across, into the widest stretch of its band that
/// nothing else crosses, and its text wraps to fit there. A screen's title and chips differ in width, and may change under it.
/// </summary>
public sealed class ToastPlacement : Component
{
    /// <summary>Seconds between looks at the screen while the banner is shown.</summary>
    private const float LookEvery = 0.2f;

    [Required] public Element banner = null!;
    [Required] public Label text = null!;

    /// <summary>Units of the banner beside its text: the mark and the padding.</summary>
    public float frame;

    /// <summary>The widest and the narrowest the text may wrap at, in units.</summary>
    public float widestText = 420;
    public float narrowestText = 240;

    /// <summary>Units kept free between the banner and the nearest text.</summary>
    public float spacing = 6;

    private readonly List<(float Left, float Right)> taken = [];
    private float untilLook;

    protected override void OnLateFrame()
    {
        untilLook -= Time.UnscaledDelta;
        if (!banner.Owner.ActiveInTree)
        {
            untilLook = 0;
        }
        else if (untilLook <= 0)
        {
            untilLook = LookEvery;
            Place();
        }
    }

    private void Place()
    {
        var scale = banner.PixelsPerUnit;
        var width = InterfaceSystem.WindowSize.X;
        var top = banner.Offset.Y * scale;
        var bottom = top + banner.Size.Y * scale;
        taken.Clear();
        foreach (var element in InterfaceSystem.Current.VisibleElements())
        {
            // What spans half the window is a backdrop, which anything may lie on.
            var rect = element.ScreenRect;
            if (element.Get<Graphic>() is { Enabled: true, Color.A: > 0 } && rect.Width < width / 2
                && !element.Owner.IsWithin(Owner) && rect.Top < bottom && rect.Bottom > top)
            {
                taken.Add((rect.Left - spacing * scale, rect.Right + spacing * scale));
            }
        }

        (var gapLeft, var gapRight) = WidestGap(width);
        var room = (gapRight - gapLeft) / scale - frame;
        text.Element.MaxWidth = Math.Clamp(room, narrowestText, widestText);
        var middle = room >= narrowestText ? (gapLeft + gapRight) / 2 : width / 2;
        banner.Offset = new Vector2((middle - width / 2) / scale, banner.Offset.Y);
    }

    private (float Left, float Right) WidestGap(float width)
    {
        taken.Sort();
        (float Left, float Right) widest = (0, 0);
        var from = 0f;
        foreach ((var left, var right) in taken)
        {
            if (left - from > widest.Right - widest.Left)
            {
                widest = (from, left);
            }

            from = MathF.Max(from, right);
        }

        return width - from > widest.Right - widest.Left ? (from, width) : widest;
    }
}
