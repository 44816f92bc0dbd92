using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The very first screen, which asks for a nickname.</summary>
public static class WelcomePanel
{
    /// <summary>Room for names that are too long, so that they are refused with a reason and not cut silently.</summary>
    private const int LongestInput = 24;

    /// <summary>
    /// The page of the screens before the main panel: the large logo over a column, and the car filmed beside it.
    /// </summary>
    public static (Element Page, StackLayout Column) AddEntryPage(MenuFrame menu, string name)
    {
        Element page = menu.AddPanel(name).Hiding(menu.Header);
        menu.Showroom.RoamBehind(page);
        StackLayout side = page.AddColumn("Entry", 32).Sized(480).At(Anchor.Left, 16, -8);
        MenuFrame.AddLogo(side, 92);
        return (page, side.AddColumn("Choices", 12));
    }

    internal static void Add(MenuFrame menu)
    {
        (Element page, StackLayout column) = AddEntryPage(menu, "Welcome Panel");
        column.AddLabel("WELCOME, DRIVER", TextStyles.Heading.Sized(36));
        column.AddParagraph("Choose the name that your rivals will see in the standings.");
        column.AddSpace(4);
        column.AddCaption("Nickname");
        TextField nickname = column.AddTextField("Nickname Field", "4 to 16 characters");
        nickname.MaxLength = LongestInput;
        column.AddSpace(4);

        Button confirm = column.AddButton("CONTINUE", Icons.Check, Plates.Primary)
            .OnClick(() => menu.Manager.SetPlayerName(nickname));
        confirm.TakesFocus = false;
        confirm.Owner.Add<MZ_UI_KeyEnter>();

        menu.Manager.welcomeMenu = page.Owner;
        menu.Manager.nickNamePanel = column.Owner;
        menu.Manager.nickNameInputField = nickname;
    }
}
