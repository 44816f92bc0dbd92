/*
 * Builds the credits page: a sheet on the left with the team and a pressable line for each entry
 * of Thanks, and beside it a stage where the car can be turned. The page starts hidden. The
 * Credits button in menu.Home opens it through the menu's manager, and a click on a line hands its
 * link to that manager.
 */
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>Who made the game, and whose work it stands on.</summary>
internal static class CreditsPanel
{
    private static readonly (string Role, string Name, string Link)[] Thanks =
    [
        ("Rigid bodies", "Jitter Physics 2", "https://jitterphysics.com"),
        ("Window and devices", "raylib and Raylib-cs", "https://www.raylib.com"),
        ("Networking", "LiteNetLib", "https://github.com/RevenantX/LiteNetLib"),
        ("Save files", "Json.NET", "https://www.newtonsoft.com/json"),
        ("Headings", "Barlow Condensed, by the Barlow Project", "https://github.com/jpt/barlow"),
        ("Text", "Titillium Web, by the Urbino Academy", "http://scripts.sil.org/OFL"),
        ("Icons", "Material Design Icons, by Pictogrammers", "https://materialdesignicons.com"),
    ];

    public static void Add(MenuFrame menu)
    {
        var page = menu.AddPanel("Credits Panel");
        menu.Manager.creditsMenu = page.Owner;
        menu.Link(menu.Home.Credits, page, Icons.Info, "CREDITS");
        // The stage starts 16 units right of the sheet and, with a right inset of -32, runs 32
        // units past the page's right edge.
        menu.AddStage(page, new Insets(OptionsView.Width + 16, Theme.HeaderHeight, -32, 0));

        var sheet = page.AddPanel("Credits", padding: 10, spacing: 0).Sized(OptionsView.Width).At(Anchor.Left, 0, 32);
        var team = sheet.AddColumn("Team", 4).Padded(new Insets(20, 12, 20, 4));
        MenuFrame.AddLogo(team, 48);
        team.AddParagraph("Design, code, cars, places and music by the TUVA Drive team.", Theme.Text);
        team.AddCaption($"Version {App.Version}");
        sheet.AddGroupDivider();
        // The loop variables are new in each turn, so each click handler keeps its own link.
        foreach ((var role, var name, var link) in Thanks)
        {
            AddThanks(sheet, role, name).OnClick(() => menu.Manager.OpenURL(link));
        }
    }

    private static Button AddThanks(StackLayout sheet, string role, string name)
    {
        var line = sheet.AddPressable<Button>(role, Plates.OptionRow).Sized(height: Theme.MediumButton);
        line.AsRow().Padded(new Insets(20, 0));
        // The fixed 200 units stop the caption from fitting its text, so the names start at the
        // same place in each line.
        line.AddCaption(role).Sized(200);
        var label = line.AddLabel(name, color: Theme.Text).Growing();
        line.AddIcon(Icons.ChevronRight, 22);
        line.Owner.Add<MZ_UI_ButtonTextHighlighter>(hover => (hover.text, hover.targetTextColor) = (label, Theme.Selection));
        return line;
    }
}
