using TUVA.Multiplayer;
using TUVA.Services;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The main menu's online section: the lobby and all of its pages.</summary>
public sealed partial class OnlinePanel
{
    /// <summary>The race manager's view is 1.</summary>
    private const int LobbyViewId = 2;

    /// <summary>The width of the column on the left of a page, beside the car.</summary>
    private const float ColumnWidth = 600;

    private const float ContentTop = Theme.HeaderHeight + 8;

    private readonly Element root;
    private readonly MZ_MainMenuManager menu;
    private readonly MZ_NetLobbyManager lobby;

    private OnlinePanel(Element root, MZ_MainMenuManager menu, Action close)
    {
        (this.root, this.menu) = (root, menu);
        root.Owner.Add<NetView>(view => view.sceneId = LobbyViewId);
        lobby = root.Owner.Add<MZ_NetLobbyManager>();
        AddLogin(close);
        AddSelection(close);
        AddRoomList();
        AddTrackChoice();
        AddRoomForm();
        AddRoom();
        AddWaitingPages();
        AddStatus();
        AddKickQuestion();
    }

    /// <param name="parent">The menu's canvas.</param>
    /// <param name="menu">Keeps the race options, and is given their selectors.</param>
    /// <param name="close">Returns to the main panel.</param>
    /// <returns>The section, inactive.</returns>
    public static SceneObject Add(Widget parent, MZ_MainMenuManager menu, Action close)
    {
        new SceneObject("Player Numbering").Add<MZ_PlayerNumbering>();
        return new OnlinePanel(parent.AddElement("Online").Stretched().Hidden(), menu, close).root.Owner;
    }

    private Element AddPage(string name, string title, Action? back)
    {
        Element page = root.AddPage(name).WithFocus().Hidden();
        StackLayout header = page.AddRow("Header", 16).At(Anchor.TopLeft);
        if (back is not null)
        {
            header.AddIconButton("Back", Icons.Back).OnClick(back).AsBack();
        }

        header.AddIcon(Icons.Globe, 32, Theme.Selection);
        header.AddLabel(title, TextStyles.Title).Sized(height: Theme.MediumButton);
        return page;
    }

    /// <summary>A page that keeps its left for a column, and shows the player's car on the right.</summary>
    private StackLayout AddColumnPage(string name, string title, Action? back, float width = ColumnWidth, float spacing = Theme.Gap)
    {
        Element page = AddPage(name, title, back);
        page.AddElement("Car").Stretched(new Insets(ColumnWidth + 16, 160, 0, 120)).Owner.Add<CarStage>();
        return page.AddColumn("Column", spacing).Sized(width).At(Anchor.TopLeft, 0, ContentTop);
    }

    private static Element PageOf(Widget column) => column.Owner.Parent!.Get<Element>()!;

    private void AddLogin(Action close)
    {
        StackLayout column = AddColumnPage("Login", "ONLINE", close, width: 520);
        StackLayout panel = column.AddPanel("Server", spacing: 16);
        panel.AddLabel("RACE REAL DRIVERS", TextStyles.Heading.Sized(38));
        panel.AddParagraph("Meet up to six other players in a room and race them for prize money and race points.");
        panel.AddDivider();
        StackLayout region = panel.AddRow("Region row");
        region.AddLabel("Region").Growing();
        lobby.regionDropdown = region.AddDropdown("Region list", "eu", "us", "asia", MZ_NetLobbyManager.AutoRegion).Sized(240);
        lobby.regionDropdown.Changed += _ => lobby.SelectRegion(lobby.regionDropdown);

        Element page = PageOf(column);
        page.AddButton("CONNECT", Icons.Login, Plates.Primary).Sized(280).At(Anchor.BottomRight).OnClick(lobby.LoginButton).FocusedFirst();
        lobby.loginPanel = page.Owner;
    }

    private void AddSelection(Action close)
    {
        StackLayout column = AddColumnPage("Selection", "ONLINE", close, width: 440, spacing: 12);
        column.AddSpace(24);
        column.AddMenuButton("QUICK MATCH", Icons.Combo, Plates.Primary, 88).OnClick(lobby.QuickMatchingButton).FocusedFirst();
        column.AddMenuButton("FIND A ROOM", Icons.Search, height: 72).OnClick(lobby.ShowRoomsButton);
        column.AddMenuButton("CREATE A ROOM", Icons.Add, height: 72).OnClick(OpenTrackChoice);

        Element page = PageOf(column);
        page.AddButton("DISCONNECT", Icons.WifiOff, height: Theme.RowHeight).At(Anchor.BottomRight).OnClick(lobby.DisconnectButton);
        lobby.selectionPanel = page.Owner;
    }

    private void OpenTrackChoice() => lobby.OpenMenu(lobby.sceneSelectionPanel);

    private void AddWaitingPages()
    {
        lobby.connectingPanel = AddWaitingPage("CONNECTING...", lobby.CancelButton);
        lobby.joinRandomRoomPanel = AddWaitingPage("FINDING A RACE...", lobby.CancelButton);
        lobby.creatingRoomPanel = AddWaitingPage("CREATING THE ROOM...", lobby.CancelButton);
        lobby.joiningPanel = AddWaitingPage("JOINING THE ROOM...", lobby.CancelButton);
        lobby.leavingRoomPanel = AddWaitingPage("LEAVING THE ROOM...", lobby.CancelButton);
        lobby.joiningRoomPanel = AddWaitingPage("LOADING THE TRACK...", cancel: null);
    }

    private SceneObject AddWaitingPage(string text, Action? cancel)
    {
        StackLayout column = AddColumnPage(text, "ONLINE", back: null);
        column.AddSpace(176);
        column.AddBanner(text, size: 56);

        Element page = PageOf(column);
        if (cancel is not null)
        {
            page.AddButton("CANCEL", Icons.Close, height: Theme.RowHeight).At(Anchor.BottomRight).OnClick(cancel).AsBack();
        }

        return page.Owner;
    }

    private void AddStatus()
    {
        StackLayout status = root.AddColumn("Status", 2).At(Anchor.BottomLeft, Theme.SideMargin, Theme.EndMargin + 4);
        lobby.connectionStatusText = status.AddLabel("", TextStyles.Body.Sized(16), Theme.Muted).Named("Connection");
        lobby.totalOnlinePlayersText = status.AddLabel("", TextStyles.Body.Sized(16), Theme.Muted).Named("Players");
    }
}
