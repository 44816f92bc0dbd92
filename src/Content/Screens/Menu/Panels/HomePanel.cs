/*
 * Builds the main page of the menu and publishes its buttons as menu.Home. The endless, race and
 * leaderboard panels read menu.Home to link their pages, so Add has to run before theirs. It also
 * needs menu.Manager.settingsBtn to be set already, since that button is passed on and not made
 * here. Of the buttons made here, only QUIT gets its click handler on the spot.
 */
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The main panel.</summary>
internal static class HomePanel
{
    private const float MenuWidth = 352;

    public static void Add(MenuFrame menu)
    {
        var page = menu.AddPanel("Main Panel");
        page.Owner.Add<MainMenu>();
        menu.Manager.mainMenu = page.Owner;
        menu.AddStage(page, new Insets(MenuWidth + 40, Theme.HeaderHeight, -16, 72));

        var play = page.AddColumn("Play").Aligned(across: Alignment.Start).At(Anchor.Left, 0, -52);
        var race = play.AddMenuButton("RACE", Icons.Flag, Plates.Primary, 88).Sized(MenuWidth + 32);
        // When the button has no "chevron" child, or that child has no Picture, the assignment is
        // skipped without an error.
        race.Owner.Find("chevron")?.Get<Picture>()?.Sprite = Icons.ChevronRight;
        play.AddSpace(0);
        var endless = play.AddMenuButton("ENDLESS", Icons.Endless).Sized(MenuWidth);
        var online = play.AddMenuButton("ONLINE", Icons.Globe).Sized(MenuWidth);
        var garage = play.AddMenuButton("GARAGE", Icons.Garage).Sized(MenuWidth);

        var more = page.AddColumn("More").Aligned(across: Alignment.Start).At(Anchor.BottomLeft);
        var leaderboard = Minor("LEADERBOARD", Icons.Podium);
        var credits = Minor("CREDITS", Icons.Info);
        Minor("QUIT", Icons.Power).OnClick(menu.Manager.Quit);
        menu.Manager.leaderboard = leaderboard.Owner;

        var shortcuts = page.AddButtonRow("Shortcuts", Theme.RowHeight).At(Anchor.BottomRight);
        // The arguments are evaluated in order, so the three Shortcut calls also fix the order of
        // the buttons in their row.
        menu.Home = new HomeButtons(
            race, endless, online, garage, leaderboard, credits, menu.Manager.settingsBtn!,
            Shortcut("PAINT", Icons.Paint), Shortcut("DECAL", Icons.Decal), Shortcut("ENGINE", Icons.Engine));

        Button Minor(string text, Icon icon) => more.AddMenuButton(text, icon, Plates.Quiet, Theme.MediumButton).Sized(272);

        Button Shortcut(string text, Icon icon) => shortcuts.AddButton(text, icon, height: Theme.RowHeight).Sized(160);
    }
}
