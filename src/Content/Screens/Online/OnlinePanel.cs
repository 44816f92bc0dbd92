/*
 * Builds the online section of the main menu under one root panel, which also carries the lobby
 * manager and its network view. Add is the way in: it creates the panel, gives it to the menu
 * manager and links it to the home screen's button. The constructor makes the lobby first and then
 * the pages, which start hidden, call the lobby's methods from their buttons and are stored in its
 * fields. AddPage and AddColumnPage give the pages their common frame, and PageOf leads from a
 * column back to its page.
 */
using TUVA.Multiplayer;
using TUVA.Services;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The main menu's online section: the lobby and all of its pages.</summary>
internal sealed partial class OnlinePanel
{
    /// <summary>The race manager's view is 1.</summary>
    private const int LobbyViewId = 2;

    /// <summary>The width of the column on the left of a page, beside the car.</summary>
    private const float ColumnWidth = 600;

    /// <summary>
    /// Content starts 8 units below the header, on column pages and beside them alike.
    /// </summary>
    private const float ContentTop = Theme.HeaderHeight + 8;

    /// <summary>Where a page's own title begins, after the section's.</summary>
    private const float TitleStart = 264;

    private readonly Element root;
    private readonly MenuFrame frame;
    private readonly MZ_MainMenuManager menu;
    private readonly MZ_NetLobbyManager lobby;

    /// <summary>
    /// The lobby must exist before any page is added, because the pages write to its fields and
    /// take its methods as handlers. AddRoomForm and AddRoom both add rival options, and the later
    /// call links its selectors to those of the earlier one.
    /// </summary>
    private OnlinePanel(MenuFrame frame)
    {
        (this.frame, menu) = (frame, frame.Manager);
        root = frame.AddPanel("Online Panel");
        root.Owner.Add<NetView>(view => view.sceneId = LobbyViewId);
        lobby = root.Owner.Add<MZ_NetLobbyManager>();
        AddLogin();
        AddSelection();
        AddRoomList();
        AddTrackChoice();
        AddRoomForm();
        AddRoom();
        AddWaitingPages();
        AddStatus();
        AddKickQuestion();
    }

    public static void Add(MenuFrame menu)
    {
        new SceneObject("Player Numbering").Add<MZ_PlayerNumbering>();
        var panel = new OnlinePanel(menu).root;
        menu.Manager.onlineMenu = panel.Owner;
        menu.Link(menu.Home.Online, panel, Icons.Globe, "ONLINE");
    }

    /// <summary>
    /// Makes a hidden page that fills the root and has its own back action. A null title leaves out
    /// the chevron and heading, so only the section's title remains.
    /// </summary>
    private Element AddPage(string name, string? title, Action back)
    {
        var page = root.AddElement(name).Stretched().Hidden();
        frame.AddOwnBack(page, back);
        if (title is not null)
        {
            var trail = page.AddRow("Title", 4).Sized(height: Theme.MediumButton).At(Anchor.TopLeft, TitleStart);
            trail.AddIcon(Icons.ChevronRight, 28, Theme.Muted);
            trail.AddLabel(title, TextStyles.Heading.Sized(32), Theme.Selection);
        }

        return page;
    }

    /// <summary>A page that keeps its left for a column, and shows the player's car on the right.</summary>
    private StackLayout AddColumnPage(
        string name, string? title, Action back, float width = ColumnWidth, float spacing = Theme.Gap)
    {
        var page = AddPage(name, title, back);
        // The stage begins 16 units to the right of the column, so a narrower column leaves it
        // more room: from 616 at the default width, from 456 at a width of 440.
        frame.AddStage(page, new Insets(width + 16, 176, -16, 72));
        return page.AddColumn("Column", spacing).Sized(width).At(Anchor.TopLeft, 0, ContentTop);
    }

    /// <summary>
    /// Works only for a column placed directly on its page, as AddColumnPage does; anything nested
    /// deeper would give the wrong parent.
    /// </summary>
    private static Element PageOf(Widget column) => column.Owner.Parent!.Get<Element>()!;

    private void AddLogin()
    {
        var column = AddColumnPage("Login", title: null, frame.GoHome, width: 520);
        column.AddSpace(88);
        var panel = column.AddPanel("Server", spacing: 16);
        panel.AddLabel("RACE REAL DRIVERS", TextStyles.Heading.Sized(38));
        panel.AddParagraph("Meet up to six other players in a room and race them for prize money and XP.");
        panel.AddDivider();
        var region = panel.AddRow("Region row");
        region.AddLabel("Region").Growing();
        lobby.regionDropdown = region.AddDropdown("Region list", "eu", "us", "asia", MZ_NetLobbyManager.AutoRegion).Sized(240);
        // The handler ignores the event's argument and passes the dropdown itself, from which the
        // lobby can read the choice.
        lobby.regionDropdown.Changed += _ => lobby.SelectRegion(lobby.regionDropdown);
        panel.AddButton("CONNECT", Icons.Login, Plates.Primary).OnClick(lobby.LoginButton).FocusedFirst();
        lobby.loginPanel = PageOf(column).Owner;
    }

    private void AddSelection()
    {
        var column = AddColumnPage("Selection", title: null, frame.GoHome, width: 440, spacing: 12);
        column.AddSpace(88);
        column.AddMenuButton("QUICK MATCH", Icons.Combo, Plates.Primary, 88).OnClick(lobby.QuickMatchingButton).FocusedFirst();
        column.AddMenuButton("FIND A ROOM", Icons.Search, height: 72).OnClick(lobby.ShowRoomsButton);
        // A new room starts with its track; the form comes after a card has been clicked.
        column.AddMenuButton("CREATE A ROOM", Icons.Add, height: 72).OnClick(OpenTrackChoice);

        var page = PageOf(column);
        page.AddButton("DISCONNECT", Icons.WifiOff, height: Theme.RowHeight).At(Anchor.BottomRight)
            .OnClick(lobby.DisconnectButton);
        lobby.selectionPanel = page.Owner;
    }

    /// <summary>
    /// The panel is read when the button is clicked, not when it is built. That matters because
    /// AddSelection runs before AddTrackChoice has set sceneSelectionPanel.
    /// </summary>
    private void OpenTrackChoice() => lobby.OpenMenu(lobby.sceneSelectionPanel);

    private void AddWaitingPages()
    {
        lobby.connectingPanel = AddWaitingPage("CONNECTING...", lobby.CancelButton);
        lobby.joinRandomRoomPanel = AddWaitingPage("FINDING A RACE...", lobby.CancelButton);
        lobby.creatingRoomPanel = AddWaitingPage("CREATING THE ROOM...", lobby.CancelButton);
        lobby.joiningPanel = AddWaitingPage("JOINING THE ROOM...", lobby.CancelButton);
        lobby.leavingRoomPanel = AddWaitingPage("LEAVING THE ROOM...", lobby.CancelButton);
        // Loading the track cannot be cancelled from its page, so it gets no cancel action.
        lobby.joiningRoomPanel = AddWaitingPage("LOADING THE TRACK...", cancel: null);
    }

    /// <summary>
    /// The cancel action serves both as the page's back action and as its button. When it is null,
    /// going back does nothing and the button is left out.
    /// </summary>
    private SceneObject AddWaitingPage(string text, Action? cancel)
    {
        var column = AddColumnPage(text, title: null, back: cancel ?? (() => { }));
        column.AddSpace(176);
        column.AddBanner(text, size: 56);

        var page = PageOf(column);
        if (cancel is not null)
        {
            page.AddButton("CANCEL", Icons.Close, height: Theme.RowHeight).At(Anchor.BottomRight).OnClick(cancel);
        }

        return page.Owner;
    }

    private void AddStatus()
    {
        // The status lines belong to the root and not to a page, so they stay in place while the
        // pages change.
        var status = root.AddColumn("Status", 2).At(Anchor.BottomLeft, 0, 4);
        lobby.connectionStatusText = status.AddLabel("", TextStyles.Body.Sized(16), Theme.Muted).Named("Connection");
        lobby.totalOnlinePlayersText = status.AddLabel("", TextStyles.Body.Sized(16), Theme.Muted).Named("Players");
    }
}
