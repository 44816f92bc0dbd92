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
        var page = menu.AddPanel(name).Hiding(menu.Header);
        menu.Showroom.RoamBehind(page);
        var side = page.AddColumn("Entry", 32).Sized(480).At(Anchor.Left, 16, -8);
        MenuFrame.AddLogo(side, 92);
        return (page, side.AddColumn("Choices", 12));
    }

    internal static void Add(MenuFrame menu)
    {
        (var page, var column) = AddEntryPage(menu, "Welcome Panel");
        menu.Manager.welcomeMenu = page.Owner;
        menu.Manager.nickNamePanel = AddNickname(column.AddColumn("Nickname", 12), menu.Manager).Owner;
        menu.Manager.backPanel = AddFarewell(column.AddColumn("Farewell", 12), menu.Manager).Hidden().Owner;
    }

    /// <summary>The caret never leaves the field: Enter confirms and Escape asks whether to quit.</summary>
    private static StackLayout AddNickname(StackLayout column, MZ_MainMenuManager manager)
    {
        column.AddLabel("WELCOME, DRIVER", TextStyles.Heading.Sized(36));
        column.AddParagraph("Choose the name that your rivals will see in the standings.");
        column.AddSpace(4);
        column.AddCaption("Nickname");
        var nickname = column.AddTextField("Nickname Field", "4 to 16 characters");
        nickname.MaxLength = LongestInput;
        manager.nickNameInputField = nickname;
        column.AddSpace(4);

        var actions = column.AddButtonRow("Actions", Theme.LargeButton);
        var leave = actions.AddIconButton("Leave", Icons.Power, height: Theme.LargeButton).AsBack();
        var confirm = actions.AddButton("CONTINUE", Icons.Check, Plates.Primary).Growing();
        leave.OnClick(manager.OpenBackBtnPanel).TakesFocus = false;
        confirm.OnClick(() => manager.SetPlayerName(nickname)).TakesFocus = false;
        confirm.Owner.Add<MZ_UI_KeyEnter>();
        return column;
    }

    private static StackLayout AddFarewell(StackLayout column, MZ_MainMenuManager manager)
    {
        column.AddLabel("LEAVING ALREADY?", TextStyles.Heading.Sized(36));
        column.AddButton("STAY", Icons.Back, Plates.Primary).OnClick(manager.OpenNicknamePanel).AsBack().FocusedFirst();
        column.AddButton("QUIT", Icons.Power).OnClick(manager.Quit);
        return column;
    }
}
