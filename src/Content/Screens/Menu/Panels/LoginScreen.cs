namespace TUVA.Content.Screens;

/// <summary>The ways into the game, offered once at each start.</summary>
internal static class LoginScreen
{
    public static void Add(MenuFrame menu)
    {
        (Element page, StackLayout column) = WelcomePanel.AddEntryPage(menu, "Login Panel");
        column.AddButton("PLAY AS GUEST", Icons.Play, Plates.Primary).OnClick(() => menu.Manager.OpenMenu(menu.Manager.mainMenu));
        menu.Manager.loginMenu = page.Owner;
    }
}
