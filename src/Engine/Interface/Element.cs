namespace TUVA.Engine;

/// <summary>
/// A rectangle of the interface, placed in its parent's by anchors or by the parent's <see cref="Layout"/>. Lengths are
/// canvas units, y runs down. The object's local pose is applied on top, about the pivot and without disturbing the
/// layout: its scale, its turn about z (anticlockwise) and its position (y up, as in the world).
/// </summary>
public sealed class Element : Widget
{
    /// <summary>The fractions of the parent that the corners hang from. Where they differ, the element stretches.</summary>
    public Vector2 AnchorMin { get; set => Relayout(ref field, value); }

    public Vector2 AnchorMax { get; set => Relayout(ref field, value); }

    /// <summary>The fraction of this rectangle that <see cref="Offset"/> places.</summary>
    public Vector2 Pivot { get; set => Relayout(ref field, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                InterfaceSystem.Find()?.Moved(this);
            }
        }
    }

    /// <summary>Added to the distance between the anchors; the least size on an axis that fits its content.</summary>
    public Vector2 Size { get; set => Relayout(ref field, value); }

    /// <summary>Whether the width is that of the text or the laid-out children.</summary>
    public bool FitsWidth { get; set => Relayout(ref field, value); }

    public bool FitsHeight { get; set => Relayout(ref field, value); }

    /// <summary>The widest that fitting may make it: a wrapping text that would be wider breaks into lines there.</summary>
    public float MaxWidth { get; set => Relayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>This element's share of the spare room in a row or column.</summary>
    public float Growth { get; set => Relayout(ref field, value); }

    /// <summary>Placed by its anchors even when the parent has a layout.</summary>
    public bool IgnoresLayout { get; set => Relayout(ref field, value); }

    /// <summary>Covers the whole window whatever its parent's rectangle is, as a scrim does.</summary>
    public bool FillsWindow { get; set => Relayout(ref field, value); }

    public bool ClipsChildren { get; set => Relayout(ref field, value); }

    /// <summary>Drawn over the rest of its canvas and never clipped, as a drop-down list or a tooltip is.</summary>
    public bool Floats { get; set => Relayout(ref field, value); }

    /// <summary>Keeps the pointer from what lies behind. An element with a pointer handler does so anyway.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Where it was last laid out, in window pixels from the top left, before any turn.</summary>
    public Rect ScreenRect => Placement.ToPixels(Area);

    /// <summary>Its size when it was last laid out, in canvas units.</summary>
    public Vector2 ActualSize => Area.Size;

    /// <summary>Window pixels to one canvas unit here.</summary>
    public float PixelsPerUnit => Placement.Scale.Y;

    internal Rect Area { get; set; }

    [field: Transient]
    internal Placement Placement { get; set; }

    /// <summary>What the parent handed down when it was last laid out, to place it again from there.</summary>
    [field: Transient]
    internal Placement Inherited { get; set; }

    /// <summary>The full walk of the layout that last reached it.</summary>
    [field: Transient]
    internal int LaidOutIn { get; set; }

    /// <summary>Waits to be placed again because it moved.</summary>
    [field: Transient]
    internal bool IsMoved { get; set; }

    /// <summary>The part of <see cref="ScreenRect"/> that is neither clipped nor outside the window.</summary>
    internal Rect VisibleRect => ScreenRect.Overlap(Placement.Clip);

    /// <summary>Moves the pivot to a window pixel.</summary>
    public void MoveToPixel(Vector2 pixel)
    {
        if (Owner.Parent?.Get<Element>() is { PixelsPerUnit: > 0 } parent)
        {
            var anchor = parent.ScreenRect.PointAt(Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
            Offset = (pixel - anchor) / parent.Placement.Scale;
        }
    }

    /// <summary>The size it asks for; <paramref name="width"/> is given when the parent has already decided that.</summary>
    internal Vector2 Measure(float? width = null)
    {
        if (!FitsWidth && !FitsHeight)
        {
            return new Vector2(width ?? Size.X, Size.Y);
        }

        width ??= FitsWidth ? null : Size.X;
        var wanted = MeasureContent(width);
        if (width is null && wanted.X > MaxWidth)
        {
            width = MaxWidth;
            wanted = MeasureContent(width);
        }

        return new Vector2(width ?? wanted.X, FitsHeight ? wanted.Y : Size.Y);
    }

    private Vector2 MeasureContent(float? width) =>
        Vector2.Max(Size, Owner.Get<Layout>()?.Measure(width) ?? Owner.Get<Label>()?.Measure(width) ?? default);

    internal Rect AnchoredIn(Rect parent)
    {
        var span = (AnchorMax - AnchorMin) * parent.Size;
        var size = Measure(AnchorMin.X == AnchorMax.X ? null : span.X + Size.X);
        if (AnchorMin.Y != AnchorMax.Y)
        {
            size.Y = span.Y + Size.Y;
        }

        return new Rect(parent.PointAt(AnchorMin) + span * Pivot + Offset - size * Pivot, size);
    }

    protected override void OnMoved() => InterfaceSystem.Find()?.Moved(this);

    /// <summary>The element of a child object, if that child is shown as a part of its parent.</summary>
    internal static Element? OfChild(SceneObject child) =>
        child.ActiveSelf && child.Get<Canvas>() is null ? child.Get<Element>() : null;
}
