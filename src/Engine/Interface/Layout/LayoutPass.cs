namespace TUVA.Engine;

/// <summary>
/// Lists the shown elements of the canvases, back to front. The whole walk runs again only after a change that can alter
/// sizes or what is shown; an element that has only moved, or faded without vanishing, is placed again with its subtree.
/// </summary>
internal sealed class LayoutPass
{
    private const float DisabledOpacity = 0.5f;

    /// <summary>Beyond this many moved elements in a frame, walking everything again is as cheap.</summary>
    private const int MostMoved = 64;

    private readonly Queue<(Element Element, Placement Inherited)> floating = [];
    private readonly List<Element> moved = [];
    private readonly List<Element> replaced = [];
    private List<Element> collecting;
    private Rect windowArea;
    private Rect windowClip;
    private Vector2 laidOutSize;
    private (Interactive?, TextField?) laidOutHighlight;
    private bool isStale = true;
    private int generation;

    public LayoutPass() => collecting = Shown;

    public List<Element> Shown { get; } = [];

    /// <summary>Something that sizes or shows elements has changed: the next run walks everything.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>An element that was laid out has moved or faded, and nothing else about it changed.</summary>
    public void Moved(Element element)
    {
        if (!isStale && !element.IsMoved && element.LaidOutIn == generation)
        {
            element.IsMoved = true;
            moved.Add(element);
        }
    }

    /// <summary>
    /// The size an element asks for may have changed. What is placed again is the element, if it is placed by its anchors,
    /// or else the nearest ancestor that is not sized by the layout of its own parent.
    /// </summary>
    public void Resized(Element element)
    {
        var placed = element;
        while (placed.Owner.Get<Canvas>() is null && placed.Owner.Parent?.Get<Element>() is { } parent
            && parent.Owner.Get<Layout>() is not null && placed is { IgnoresLayout: false, FillsWindow: false })
        {
            placed = parent;
            if (parent is { FitsWidth: false, FitsHeight: false })
            {
                break;
            }
        }

        Moved(placed);
    }

    /// <summary>
    /// <paramref name="highlighted"/> and <paramref name="editing"/> choose the plates that the texts take their ink from.
    /// </summary>
    public void Run(List<Canvas> canvases, Vector2 windowSize, Interactive? highlighted, TextField? editing)
    {
        if (isStale || moved.Count > MostMoved || windowSize != laidOutSize || (highlighted, editing) != laidOutHighlight
            || !PlaceMoved())
        {
            (laidOutSize, laidOutHighlight) = (windowSize, (highlighted, editing));
            LayOutAll(canvases, windowSize);
        }

        ForgetMoved();
    }

    private void LayOutAll(List<Canvas> canvases, Vector2 windowSize)
    {
        isStale = false;
        generation++;
        Shown.Clear();
        var scale = MathF.Min(windowSize.X / Canvas.DesignSize.X, windowSize.Y / Canvas.DesignSize.Y);
        var window = Placement.OfWindow(windowSize, scale);
        windowArea = new Rect(Vector2.Zero, windowSize / scale);
        windowClip = window.Clip;
        foreach (var canvas in canvases)
        {
            canvas.Element.Area = windowArea;
            Visit(canvas.Element, window);
            VisitFloating();
        }
    }

    /// <summary>Places the moved elements again, the topmost of each moved subtree once. False if a full walk is due.</summary>
    private bool PlaceMoved()
    {
        collecting = replaced;
        try
        {
            for (var index = 0; index < moved.Count && !isStale; index++)
            {
                if (!HasMovedAncestor(moved[index]))
                {
                    PlaceAgain(moved[index]);
                }
            }
        }
        finally
        {
            collecting = Shown;
        }

        return !isStale;
    }

    /// <summary>Whether an element above in the same canvas is placed again anyway, and this one with it.</summary>
    private static bool HasMovedAncestor(Element element)
    {
        for (var item = element.Owner; item.Get<Canvas>() is null && item.Parent?.Get<Element>() is { } above; item = item.Parent)
        {
            if (above.IsMoved)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lays a subtree out again where it was. Should what is shown in it differ, a full walk is called for.</summary>
    private void PlaceAgain(Element element)
    {
        if (element.Owner.Get<Canvas>() is null && element.Owner.Parent?.Get<Element>() is { } parent)
        {
            element.Area = AreaIn(parent, element, parent.Owner.Get<Layout>()) ?? element.Area;
        }

        Visit(element, element.Inherited);
        VisitFloating();
        replaced.Clear();
    }

    private void ForgetMoved()
    {
        foreach (var element in moved)
        {
            element.IsMoved = false;
        }

        moved.Clear();
    }

    private void VisitFloating()
    {
        while (floating.TryDequeue(out var next))
        {
            Visit(next.Element, next.Inherited with { Clip = windowClip });
        }
    }

    private void Visit(Element element, Placement inherited)
    {
        var owner = element.Owner;
        var placement = inherited;
        placement.ApplyPose(owner, element.Area.PointAt(element.Pivot));
        ApplyState(owner, ref placement);
        var showsOtherwise = element.LaidOutIn != generation || placement.Opacity > 0 != element.Placement.Opacity > 0;
        isStale |= showsOtherwise && collecting != Shown;

        (element.Inherited, element.Placement, element.LaidOutIn) = (inherited, placement, generation);
        if (placement.Opacity <= 0)
        {
            return;
        }

        collecting.Add(element);
        if (owner.Children.Count == 0)
        {
            return;
        }

        if (owner.Get<Picture>() is { Enabled: true, ShownSprite: Plate { Ink: not null } backing })
        {
            placement.Backing = backing;
        }

        if (element.ClipsChildren)
        {
            placement.Clip = element.VisibleRect.Snapped();
        }

        VisitChildren(element, placement);
    }

    private static void ApplyState(SceneObject owner, ref Placement placement)
    {
        if (owner.Get<CanvasGroup>() is { Enabled: true } group)
        {
            placement.Opacity *= group.Alpha;
            placement.TakesInput &= group.TakesInput;
        }

        if (owner.Get<Interactive>() is { } control)
        {
            placement.Control = control;
            placement.Opacity *= control.LooksDisabled ? DisabledOpacity : 1;
        }

        placement.Scope = owner.Get<FocusScope>() ?? placement.Scope;
    }

    private void VisitChildren(Element parent, in Placement placement)
    {
        var layout = parent.Owner.Get<Layout>();
        layout?.Arrange(parent.Area);
        for (var index = 0; index < parent.Owner.Children.Count; index++)
        {
            if (Element.OfChild(parent.Owner.Children[index]) is not { } child)
            {
                continue;
            }

            child.Area = AreaIn(parent, child, layout) ?? child.Area;
            if (child.Floats)
            {
                floating.Enqueue((child, placement));
            }
            else
            {
                Visit(child, placement);
            }
        }
    }

    /// <summary>The child's rectangle, unless the parent's layout has placed it.</summary>
    private Rect? AreaIn(Element parent, Element child, Layout? layout) =>
        child.FillsWindow ? windowArea : layout is null || child.IgnoresLayout ? child.AnchoredIn(parent.Area) : null;
}
