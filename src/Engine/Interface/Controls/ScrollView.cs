namespace TUVA.Engine;

/// <summary>A window on a taller element, moved by the wheel, by dragging, and by the focus as it walks through.</summary>
public sealed class ScrollView : Widget, IDragHandler
{
    private const float UnitsPerNotch = 56;
    private const float RevealMargin = 8;

    /// <summary>A child that hangs from the top edge, or from the left edge of a view that scrolls sideways.</summary>
    [Required] public Element Content { get; set; } = null!;

    /// <summary>A child whose anchors along the scrolling axis show the part in view. Hidden while everything fits.</summary>
    public Element? Thumb { get; set; }

    /// <summary>The content is wider than the window, not taller; the wheel still scrolls it.</summary>
    public bool IsHorizontal { get; set; }

    /// <summary>Canvas units of the content that lie above the window, or to its left.</summary>
    public float Position
    {
        get => -Along(Content.Offset);
        set => Content.Offset = WithAlong(Content.Offset, -Math.Clamp(value, 0, Overflow));
    }

    private float Overflow => MathF.Max(0, Along(Content.ActualSize) - Along(Element.ActualSize));

    public void OnDrag(PointerEvent pointer) => Position -= Along(pointer.Delta) / Element.PixelsPerUnit;

    /// <summary>Scrolls just far enough to show a descendant.</summary>
    public void Reveal(Element item)
    {
        var window = Element.ScreenRect;
        var wanted = item.ScreenRect.Inflated(RevealMargin * Element.PixelsPerUnit);
        var (start, end) = IsHorizontal
            ? (wanted.Left - window.Left, wanted.Right - window.Right)
            : (wanted.Top - window.Top, wanted.Bottom - window.Bottom);
        Position += (MathF.Max(0, end) + MathF.Min(0, start)) / Element.PixelsPerUnit;
    }

    internal void Turn(float notches) => Position -= notches * UnitsPerNotch;

    protected override void OnLateFrame()
    {
        Position = MathF.Min(Position, Overflow);
        Thumb?.Owner.SetActive(Overflow > 0);
        if (Thumb is not null && Overflow > 0)
        {
            var length = Along(Content.ActualSize);
            Thumb.AnchorMin = WithAlong(Thumb.AnchorMin, Position / length);
            Thumb.AnchorMax = WithAlong(Thumb.AnchorMax, (Position + Along(Element.ActualSize)) / length);
        }
    }

    private float Along(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;

    private Vector2 WithAlong(Vector2 vector, float value) =>
        IsHorizontal ? vector with { X = value } : vector with { Y = value };
}
