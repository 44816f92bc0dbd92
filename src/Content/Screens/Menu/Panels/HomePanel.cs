using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The main panel.</summary>
internal static class HomePanel
{
    private const float MenuWidth = 352;

    public static void Add(MenuFrame menu)
    {
        Element page = menu.AddPanel("Main Panel");
        page.Owner.Add<MainMenu>();
        menu.Manager.mainMenu = page.Owner;
        menu.AddStage(page, new Insets(MenuWidth + 40, Theme.HeaderHeight, -16, 72));

        StackLayout play = page.AddColumn("Play").Aligned(across: Alignment.Start).At(Anchor.Left, 0, -52);
        Button race = play.AddMenuButton("RACE", Icons.Flag, Plates.Primary, 88).Sized(MenuWidth + 32);
        race.Owner.Find("chevron")?.Get<Picture>()?.Sprite = Icons.ChevronRight;
        play.AddSpace(0);
        Button endless = play.AddMenuButton("ENDLESS", Icons.Endless).Sized(MenuWidth);
        Button online = play.AddMenuButton("ONLINE", Icons.Globe).Sized(MenuWidth);
        Button garage = play.AddMenuButton("GARAGE", Icons.Garage).Sized(MenuWidth);

        StackLayout more = page.AddColumn("More").Aligned(across: Alignment.Start).At(Anchor.BottomLeft);
        Button leaderboard = Minor("LEADERBOARD", Icons.Podium);
        Button credits = Minor("CREDITS", Icons.Info);
        Minor("QUIT", Icons.Power).OnClick(menu.Manager.Quit);
        menu.Manager.leaderboard = leaderboard.Owner;

        StackLayout shortcuts = page.AddButtonRow("Shortcuts", Theme.RowHeight).At(Anchor.BottomRight);
        menu.Home = new HomeButtons(
            race, endless, online, garage, leaderboard, credits, menu.Manager.settingsBtn!,
            Shortcut("PAINT", Icons.Paint), Shortcut("DECAL", Icons.Decal), Shortcut("ENGINE", Icons.Engine));

        Button Minor(string text, Icon icon) => more.AddMenuButton(text, icon, Plates.Quiet, Theme.MediumButton).Sized(272);

        Button Shortcut(string text, Icon icon) => shortcuts.AddButton(text, icon, height: Theme.RowHeight).Sized(160);
    }
}
