namespace TUVA.Content.Screens;

public static class Dialogs
{
    /// <summary>The dialog covers the window and lies over the rest of its canvas, wherever in it the parent is.</summary>
    public static Dialog AddDialog(
        this Widget parent, string name, string title, Icon? icon = null, Color? iconColor = null, float width = 544)
    {
        var scrim = parent.AddScrim(name).WithFocus().Hidden();
        scrim.Element.Floats = true;
        var body = scrim.AddPicture("Body", Plates.Dialog).Sized(width).AsColumn(12).Padded(32).At(Anchor.Center);
        if (icon is not null)
        {
            body.AddIcon(icon, 48, iconColor ?? Theme.Selection);
        }

        var heading = body.AddLabel(title, TextStyles.Question).Named("Title").Centered();
        heading.Wraps = true;
        var content = body.AddColumn("Content", 12).Padded(new Insets(0, 0, 0, 10));
        return new Dialog(scrim.Owner, body, heading, content, body.AddRow("Actions", 4));
    }
}
