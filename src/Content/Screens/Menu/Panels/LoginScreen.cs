/*
 * Fills the entry page shared with WelcomePanel with the sign-in choices, gives the buttons to a
 * LoginPanel and registers the page with the menu manager.
 */
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The ways into the game, offered once at each start.</summary>
internal static class LoginScreen
{
    public static void Add(MenuFrame menu)
    {
        (var page, var column) = WelcomePanel.AddEntryPage(menu, "Login Panel");
        column.AddLabel("READY TO DRIVE?", TextStyles.Heading.Sized(36));
        column.AddParagraph("A TUVA Drive account keeps a copy of your progress and puts your scores on the leaderboards.");
        column.AddSpace(4);
        page.Owner.Add<LoginPanel>(login =>
        {
            login.guestBtn = column.AddButton("PLAY AS GUEST", Icons.Play, Plates.Primary).FocusedFirst();
            login.facebookBtn = column.AddButton("USE AN ACCOUNT", Icons.Login);
            // The button is created hidden but still assigned, so LoginPanel has a button in this
            // field either way.
            login.appleBtn = column.AddButton("USE THIS PHONE'S ACCOUNT", Icons.Phone).Hidden();
        });
        menu.Manager.loginMenu = page.Owner;
    }
}
