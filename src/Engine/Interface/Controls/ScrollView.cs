namespace TUVA.Engine;

/// <summary>A window on a taller element, moved by the wheel, by dragging, and by the focus as it walks through.</summary>
public sealed class ScrollView : Widget, IDragHandler
{
    private const float UnitsPerNotch = 56;
    private const float RevealMargin = 8;

    /// <summary>A child that hangs from the top edge.</summary>
    [Required] public Element Content { get; set; } = null!;

    /// <summary>A child whose vertical anchors are set to show the part in view. Hidden while everything fits.</summary>
    public Element? Thumb { get; set; }

    /// <summary>Canvas units of the content that lie above the window.</summary>
    public float Position
    {
        get => -Content.Offset.Y;
        set => Content.Offset = Content.Offset with { Y = -Math.Clamp(value, 0, Overflow) };
    }

    private float Overflow => MathF.Max(0, Content.ActualSize.Y - Element.ActualSize.Y);

    public void OnDrag(PointerEvent pointer) => Position -= pointer.Delta.Y / Element.PixelsPerUnit;

    /// <summary>Scrolls just far enough to show a descendant.</summary>
    public void Reveal(Element item)
    {
        var window = Element.ScreenRect;
        var wanted = item.ScreenRect.Inflated(RevealMargin * Element.PixelsPerUnit);
        Position += (MathF.Max(0, wanted.Bottom - window.Bottom) + MathF.Min(0, wanted.Top - window.Top)) / Element.PixelsPerUnit;
    }

    internal void Turn(float notches) => Position -= notches * UnitsPerNotch;

    protected override void OnLateFrame()
    {
        Position = MathF.Min(Position, Overflow);
        Thumb?.Owner.SetActive(Overflow > 0);
        if (Thumb is not null && Overflow > 0)
        {
            Thumb.AnchorMin = Thumb.AnchorMin with { Y = Position / Content.ActualSize.Y };
            Thumb.AnchorMax = Thumb.AnchorMax with { Y = (Position + Element.ActualSize.Y) / Content.ActualSize.Y };
        }
    }
}
