namespace TUVA.Engine;

/// <summary>
/// Walks the canvases from scratch and lists their shown elements, back to front. Nothing is cached to go stale.
/// </summary>
internal sealed class LayoutPass
{
    private const float DisabledOpacity = 0.5f;

    private readonly Queue<(Element Element, Placement Inherited)> floating = [];
    private Rect windowArea;

    public List<Element> Shown { get; } = [];

    public void Run(List<Canvas> canvases, Vector2 windowSize)
    {
        Shown.Clear();
        var scale = MathF.Min(windowSize.X / Canvas.DesignSize.X, windowSize.Y / Canvas.DesignSize.Y);
        var window = Placement.OfWindow(windowSize, scale);
        windowArea = new Rect(Vector2.Zero, windowSize / scale);
        foreach (var canvas in canvases)
        {
            canvas.Element.Area = windowArea;
            Visit(canvas.Element, window);
            while (floating.TryDequeue(out var next))
            {
                Visit(next.Element, next.Inherited with { Clip = window.Clip });
            }
        }
    }

    private void Visit(Element element, Placement placement)
    {
        var owner = element.Owner;
        placement.ApplyPose(owner, element.Area.PointAt(element.Pivot));
        ApplyState(owner, ref placement);
        element.Placement = placement;
        if (placement.Opacity <= 0)
        {
            return;
        }

        Shown.Add(element);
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

            if (child.FillsWindow)
            {
                child.Area = windowArea;
            }
            else if (layout is null || child.IgnoresLayout)
            {
                child.Area = child.AnchoredIn(parent.Area);
            }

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
}
