namespace TUVA.Content.Screens;

/// <summary>
/// The things that hold other things. Rows, columns and grids are as large as their content until they are sized.
/// </summary>
public static class Containers
{
    /// <summary>The root of a screen. Canvases of higher order lie on top.</summary>
    public static Canvas NewCanvas(string name, int order = 0, SceneObject? parent = null)
    {
        var root = new SceneObject(name, parent);
        root.Add<Element>();
        return root.Add<Canvas>(canvas => canvas.Order = order);
    }

    /// <summary>An empty rectangle. It turns and scales about its middle.</summary>
    public static Element AddElement(this Widget parent, string name) =>
        parent.Owner.AddChild(name).Add<Element>(element => element.Pivot = new Vector2(0.5f));

    /// <summary>The whole window less the margins; everything of one screen goes into one page.</summary>
    public static Element AddPage(this Widget parent, string name) =>
        parent.AddElement(name).Stretched(new Insets(Theme.SideMargin, Theme.EndMargin));

    public static StackLayout AddRow(this Widget parent, string name, float spacing = Theme.Gap) =>
        parent.AddElement(name).AsRow(spacing);

    /// <summary>Its children are as wide as it is.</summary>
    public static StackLayout AddColumn(this Widget parent, string name, float spacing = Theme.Gap) =>
        parent.AddElement(name).AsColumn(spacing);

    /// <summary>A row whose slanted plates of one height tuck into each other: tabs, a screen's actions.</summary>
    public static StackLayout AddButtonRow(this Widget parent, string name, float height) =>
        parent.AddRow(name, Theme.Gap - Theme.Slant * height);

    public static GridLayout AddGrid(this Widget parent, string name, int columns, Vector2 cellSize, float spacing = Theme.Gap) =>
        Fitted(parent.AddElement(name)).Owner.Add<GridLayout>(grid =>
        {
            grid.Columns = columns;
            grid.CellSize = cellSize;
            grid.Spacing = new Vector2(spacing);
        });

    /// <summary>Lays the children of an existing widget, such as a plate, out side by side.</summary>
    public static StackLayout AsRow(this Widget widget, float spacing = Theme.Gap) =>
        Fitted(widget.Element).Owner.Add<StackLayout>(row => row.Spacing = spacing);

    public static StackLayout AsColumn(this Widget widget, float spacing = Theme.Gap) =>
        Fitted(widget.Element).Owner.Add<StackLayout>(column =>
        {
            column.IsVertical = true;
            column.Spacing = spacing;
            column.Across = Alignment.Stretch;
        });

    public static T Padded<T>(this T layout, Insets padding) where T : Layout
    {
        layout.Padding = padding;
        return layout;
    }

    public static StackLayout Aligned(this StackLayout stack, Alignment? along = null, Alignment? across = null)
    {
        stack.Along = along ?? stack.Along;
        stack.Across = across ?? stack.Across;
        return stack;
    }

    /// <summary>The dark rounded panel, as a column.</summary>
    public static StackLayout AddPanel(this Widget parent, string name, float padding = 24, float spacing = Theme.Gap)
    {
        var plate = parent.AddPicture(name, Plates.Panel);
        plate.Element.BlocksPointer = true;
        return plate.AsColumn(spacing).Padded(padding);
    }

    /// <summary>A slanted plate, as a row: a read-out, a line of a list.</summary>
    public static StackLayout AddStrip(this Widget parent, string name, float height = Theme.MediumButton, Plate? plate = null) =>
        parent.AddPicture(name, plate ?? Plates.Chip).AsRow(Theme.Gap + 2)
            .Padded(new Insets(Theme.Slant * height + 12, 0)).Sized(height: height);

    /// <summary>Empty room in a row or column; without a length it takes all that is spare.</summary>
    public static Element AddSpace(this Widget parent, float? length = null) =>
        parent.AddElement("Space").Sized(length, length).Growing(length is null ? 1 : 0);

    /// <summary>A thin line across a column.</summary>
    public static Picture AddDivider(this Widget parent) =>
        parent.AddPicture("Divider", Plates.Block, Theme.Line).Sized(height: 1);

    /// <summary>Darkens the whole window and keeps the pointer from what lies under it.</summary>
    public static Picture AddScrim(this Widget parent, string name, Color? color = null)
    {
        var scrim = parent.AddPicture(name, Plates.Block, color ?? Theme.Scrim);
        scrim.Element.FillsWindow = true;
        scrim.Element.BlocksPointer = true;
        return scrim;
    }

    /// <summary>Darkens the left of the window and lets the scene show on the right: the ground of a result screen.</summary>
    public static Element AddSideShade(this Widget parent, float width = 560)
    {
        const float Dark = 0.95f;
        const float Light = 0.4f;
        const float FadeWidth = 480;
        var shade = parent.AddElement("Shade");
        shade.FillsWindow = true;
        shade.BlocksPointer = true;
        shade.AddPicture("Dark", Plates.Fade(Theme.Background, Dark, Dark)).Sized(width).At(Anchor.Left).StretchedDown();
        shade.AddPicture("Fade", Plates.Fade(Theme.Background, Dark, Light))
            .Sized(FadeWidth).At(Anchor.Left, width).StretchedDown();
        shade.AddPicture("Light", Plates.Fade(Theme.Background, Light, Light)).Stretched(new Insets(width + FadeWidth, 0, 0, 0));
        return shade;
    }

    /// <summary>A column that scrolls. Size the view, and add the rows to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView AddScrollView(this Widget parent, string name, float spacing = Theme.Gap)
    {
        const float ThumbWidth = 4;
        var window = parent.AddElement(name);
        window.ClipsChildren = true;
        return window.Owner.Add<ScrollView>(view =>
        {
            view.Content = window.AddColumn("Content", spacing).At(Anchor.Top).StretchedAcross(0, 3 * ThumbWidth).Element;
            view.Thumb = window.AddPicture("Thumb", Plates.Disc, Theme.Muted).Sized(ThumbWidth).At(Anchor.Right).Hidden().Element;
        });
    }

    /// <summary>A row that scrolls sideways. Size the view, and add the items to the row that is its content.</summary>
    public static ScrollView AddSideScroller(this Widget parent, string name, float spacing = Theme.Gap)
    {
        const float ThumbHeight = 4;
        var window = parent.AddElement(name);
        window.ClipsChildren = true;
        return window.Owner.Add<ScrollView>(view =>
        {
            (view.Content, view.IsHorizontal) = (window.AddRow("Content", spacing).At(Anchor.Left).Element, true);
            view.Thumb = window.AddPicture("Thumb", Plates.Disc, Theme.Muted)
                .Sized(height: ThumbHeight).At(Anchor.Bottom).Hidden().Element;
        });
    }

    /// <summary>An axis that was given a size keeps it.</summary>
    private static Element Fitted(Element element)
    {
        element.FitsWidth = element.Size.X == 0;
        element.FitsHeight = element.Size.Y == 0;
        return element;
    }
}
