namespace TUVA.Engine;

/// <summary>Lays out the canvases of a world, routes the player's input to them and turns them into a draw list.</summary>
public sealed class InterfaceSystem : WorldSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly LayoutPass layout = new();
    private readonly PointerRouter pointer;
    private readonly FocusNavigator focus;
    private DrawList? drawList;

    public InterfaceSystem()
    {
        pointer = new PointerRouter(this);
        focus = new FocusNavigator(this);
    }

    public static InterfaceSystem Current => World.Current.Get<InterfaceSystem>();

    /// <summary>The current world's, if it has one yet; one made later lays everything out the first time anyway.</summary>
    internal static InterfaceSystem? Find() => World.Current.Find<InterfaceSystem>();

    /// <summary>In pixels.</summary>
    public static Vector2 WindowSize => RenderScene.Current.ViewSize;

    /// <summary>The control that the keys act on.</summary>
    public Interactive? Focused => focus.Focused;

    /// <summary>Whether a menu or dialog is shown that is worked by keys.</summary>
    public bool IsMenuOpen => focus.Scope is not null;

    /// <summary>The field that typed text goes to. Single-key shortcuts should keep quiet while there is one.</summary>
    public TextField? Editing { get; private set; }

    internal Interactive? Highlighted => focus.IsShown ? focus.Focused : pointer.Control;

    /// <summary>Whether the keys reach a widget, that is, no dialog lies over its part of the screen.</summary>
    public bool IsInTopScope(Widget widget) => widget.Element.Placement.Scope == focus.Scope;

    /// <summary>Every element that is at least partly in view, back to front.</summary>
    public IEnumerable<Element> VisibleElements() => [.. LayOut().Where(element => !element.VisibleRect.IsEmpty)];

    /// <summary>Every label in view that says something, back to front.</summary>
    public IEnumerable<Label> VisibleLabels() => VisibleElements()
        .Select(element => element.Get<Label>())
        .OfType<Label>()
        .Where(label => label is { Enabled: true, Color.A: > 0, Text.Length: > 0 });

    /// <summary>The element that a press on a window pixel would land on.</summary>
    public Element? HitTest(Vector2 pixel)
    {
        LayOut();
        return TopmostAt(pixel);
    }

    /// <summary>Whether a press on the middle of an element's visible part reaches the element or the control it is in.</summary>
    public bool CanPress(Element element, out Vector2 pixel)
    {
        LayOut();
        pixel = element.VisibleRect.Center;
        var receiver = Handlers.Nearest<IPointerHandler>(TopmostAt(pixel)?.Owner);
        return receiver is not null && receiver == Handlers.Nearest<IPointerHandler>(element.Owner);
    }

    /// <summary>The interface as it stands now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        drawList ??= new DrawList();
        drawList.Clear();
        foreach (var element in LayOut())
        {
            if (element.Get<Graphic>() is { Enabled: true } graphic && !element.VisibleRect.IsEmpty)
            {
                graphic.Draw(drawList);
            }
        }

        return drawList;
    }

    internal void Add(Canvas canvas)
    {
        var index = canvases.Count;
        while (index > 0 && canvases[index - 1].Order > canvas.Order)
        {
            index--;
        }

        canvases.Insert(index, canvas);
        layout.Invalidate();
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        layout.Invalidate();
    }

    /// <summary>Something that sizes, orders or shows elements has changed.</summary>
    internal void Invalidate() => layout.Invalidate();

    /// <summary>An element has moved or faded, and is placed again with what is under it.</summary>
    internal void Moved(Element element) => layout.Moved(element);

    /// <summary>An element's content has changed, and with it maybe its size.</summary>
    internal void Resized(Element element) => layout.Resized(element);

    internal void Focus(Interactive control) => focus.Visit(control);

    internal void Edit(TextField? field)
    {
        if (field != Editing)
        {
            Editing = field is { Interactable: true } ? field : null;
            Editing?.BeginEditing();
        }
    }

    internal Element? TopmostAt(Vector2 pixel)
    {
        for (var index = layout.Shown.Count - 1; index >= 0; index--)
        {
            var element = layout.Shown[index];
            if (element.Placement.TakesInput && element.VisibleRect.Contains(pixel) && Stops(element))
            {
                return element;
            }
        }

        return null;

        static bool Stops(Element element) => element.BlocksPointer || element.Placement.Control?.Owner == element.Owner
            || Handlers.Has<IPointerHandler>(element.Owner);
    }

    protected internal override void OnEvents()
    {
        Editing?.TakeKeystrokes();
        focus.Update(LayOut());
        pointer.Update();
        if (Input.PointerDelta != Vector2.Zero || Input.Pressed(MouseControl.LeftButton))
        {
            focus.FollowPointer(pointer.Control);
        }
    }

    private List<Element> LayOut()
    {
        layout.Run(canvases, WindowSize, Highlighted, Editing);
        return layout.Shown;
    }
}
