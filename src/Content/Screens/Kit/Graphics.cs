namespace TUVA.Content.Screens;

/// <summary>Texts and pictures. Given no colour, they take the one that reads well on the plate they stand on.</summary>
public static class Graphics
{
    /// <summary>A label as large as its text until it is sized. Its object is named after its first text.</summary>
    public static Label AddLabel(this Widget parent, string text, TextStyle? style = null, Color? color = null)
    {
        var element = parent.AddElement(text.Length > 0 ? text : "Label");
        element.FitsWidth = element.FitsHeight = true;
        return element.Owner.Add<Label>(label =>
        {
            label.Text = text;
            label.Style = style ?? TextStyles.Body;
            label.Color = color ?? Color.White;
            label.Ink = InkRole.Text;
        });
    }

    /// <summary>Small muted capitals.</summary>
    public static Label AddCaption(this Widget parent, string text) => parent.AddLabel(text, TextStyles.Caption, Theme.Muted);

    /// <summary>Running text that wraps at its width, which a column gives it.</summary>
    public static Label AddParagraph(this Widget parent, string text, Color? color = null)
    {
        var label = parent.AddLabel(text, TextStyles.Body, color ?? Theme.Muted).Named("Paragraph");
        label.Wraps = true;
        return label;
    }

    public static Label Centered(this Label label) => label.Aligned(Alignment.Center);

    public static Label Aligned(this Label label, Alignment horizontal)
    {
        label.Horizontal = horizontal;
        return label;
    }

    /// <summary>Sets whatever follows the number small and muted: the "KM/H" of "187KM/H".</summary>
    public static Label WithUnit(this Label label, float size)
    {
        label.UnitStyle = TextStyles.Heading.Sized(size);
        label.UnitColor = Theme.Muted;
        return label;
    }

    /// <summary>Gives a dark rim to text that stands on the bare scene.</summary>
    public static Label Rimmed(this Label label)
    {
        label.OutlineWidth = 1 + label.Style.Size / 32;
        label.OutlineColor = Theme.Background;
        return label;
    }

    public static Picture AddPicture(this Widget parent, string name, Sprite? sprite, Color? color = null) =>
        parent.AddElement(name).Owner.Add<Picture>(picture =>
        {
            picture.Sprite = sprite;
            picture.Color = color ?? Color.White;
        });

    /// <summary>A square picture on a child object named "icon".</summary>
    public static Picture AddIcon(this Widget parent, Sprite? icon, float size = 24, Color? color = null)
    {
        var picture = parent.AddPicture("icon", icon, color).Sized(size, size);
        picture.Ink = icon is Icon ? InkRole.Detail : InkRole.None;
        return picture;
    }

    /// <summary>A strip with an icon and a text; the text is returned, and the strip is its parent.</summary>
    public static Label AddChip(this Widget parent, string name, Icon icon, string text = "", Color? iconColor = null)
    {
        var strip = parent.AddStrip(name);
        strip.AddIcon(icon, color: iconColor);
        return strip.AddLabel(text, TextStyles.Strong);
    }

    /// <summary>The bright slanted edge on the left of a large read-out's plate.</summary>
    public static Picture AddEdge(this Widget plate, Color? color = null)
    {
        const float Width = 6;
        var height = plate.Element.Size.Y;
        return plate.AddPicture("Edge", Plates.SlantedBlock, color ?? Theme.Selection)
            .Sized(Theme.Slant * height + Width, height).At(Anchor.Left);
    }

    /// <summary>A large title behind a slanted stroke of colour, as a row; the title is returned.</summary>
    public static Label AddBanner(this Widget parent, string title, Color? color = null, float size = 72)
    {
        var row = parent.AddRow("Banner", 16);
        row.AddPicture("Stroke", Plates.SlantedBlock, color ?? Theme.Selection).Sized(size * 0.32f, size * 0.76f);
        return row.AddLabel(title, TextStyles.Title.Sized(size)).Sized(height: size);
    }
}
