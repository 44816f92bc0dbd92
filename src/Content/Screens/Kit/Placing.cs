namespace TUVA.Content.Screens;

/// <summary>Puts any widget in its place. Each call returns the widget, so that they chain.</summary>
public static class Placing
{
    /// <summary>
    /// Hangs it from a place of its parent, outside any row or column. The distances count inwards from an edge, and right
    /// and down from a middle.
    /// </summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Widget
    {
        var element = widget.Element;
        var place = new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
        element.AnchorMin = element.AnchorMax = element.Pivot = place;
        element.Offset = new Vector2(place.X == 1 ? -x : x, place.Y == 1 ? -y : y);
        element.IgnoresLayout = true;
        return widget;
    }

    /// <summary>Fixes the width, the height or both; an axis that is left out stays as it was.</summary>
    public static T Sized<T>(this T widget, float? width = null, float? height = null) where T : Widget
    {
        var element = widget.Element;
        element.Size = new Vector2(width ?? element.Size.X, height ?? element.Size.Y);
        element.FitsWidth &= width is null;
        element.FitsHeight &= height is null;
        return widget;
    }

    /// <summary>Covers the parent, less some insets.</summary>
    public static T Stretched<T>(this T widget, Insets insets = default) where T : Widget =>
        widget.StretchedAcross(insets.Left, insets.Right).StretchedDown(insets.Top, insets.Bottom);

    /// <summary>Spans the parent's width. Call it after <see cref="At{T}"/>, which gives the height's place.</summary>
    public static T StretchedAcross<T>(this T widget, float left = 0, float right = 0) where T : Widget =>
        Stretch(widget, 0, left, right);

    /// <summary>Spans the parent's height. Call it after <see cref="At{T}"/>, which gives the width's place.</summary>
    public static T StretchedDown<T>(this T widget, float top = 0, float bottom = 0) where T : Widget =>
        Stretch(widget, 1, top, bottom);

    /// <summary>Takes a share of the spare room of its row or column.</summary>
    public static T Growing<T>(this T widget, float share = 1) where T : Widget
    {
        widget.Element.Growth = share;
        return widget;
    }

    public static T Named<T>(this T widget, string name) where T : Widget
    {
        widget.Owner.Name = name;
        return widget;
    }

    /// <summary>Starts with its object inactive.</summary>
    public static T Hidden<T>(this T widget) where T : Widget
    {
        widget.Owner.SetActive(false);
        return widget;
    }

    /// <summary>Lets the arrow keys and the pad work the controls under it while it is the top such part on the screen.</summary>
    public static T WithFocus<T>(this T widget) where T : Widget
    {
        widget.Owner.Add<FocusScope>();
        return widget;
    }

    private static T Stretch<T>(T widget, int axis, float start, float end) where T : Widget
    {
        var element = widget.Element;
        element.AnchorMin = element.AnchorMin.WithElement(axis, 0);
        element.AnchorMax = element.AnchorMax.WithElement(axis, 1);
        element.Pivot = element.Pivot.WithElement(axis, 0.5f);
        element.Offset = element.Offset.WithElement(axis, (start - end) / 2);
        element.Size = element.Size.WithElement(axis, -start - end);
        element.IgnoresLayout = true;
        return widget;
    }
}
