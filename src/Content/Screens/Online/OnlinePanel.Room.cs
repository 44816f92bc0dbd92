/*
 * Builds the room page, with its list of players and vacant seats, the race options and the ready
 * and start buttons, and the dialog that asks before a kick. It only lays things out and gives the
 * lobby manager references to the parts that change, such as the row template, the seats, the
 * summary and the start button. AddRoom makes the column and then adds the options and actions to
 * the page around it. The kick dialog hangs on the section's root instead of this page.
 */
using TUVA.Multiplayer;

namespace TUVA.Content.Screens;

// The room, where its players gather before the start.
internal sealed partial class OnlinePanel
{
    /// <summary>
    /// Player rows and vacant seats share this height, and the column and the inner list share the
    /// gap, so both kinds stack evenly, one every 60 units.
    /// </summary>
    private const float PlayerRowHeight = 54;
    private const float PlayerRowGap = 6;

    private void AddRoom()
    {
        var column = AddColumnPage("Room", "ROOM", lobby.LeaveRoom, spacing: PlayerRowGap);
        // Players have a list of their own inside the column, so rows added to it stay above the
        // vacant seats.
        var players = column.AddColumn("Players", PlayerRowGap);
        lobby.playerListContent = players.Owner;
        lobby.playerRowTemplate = AddPlayerRow(players);
        // There is one seat fewer than the largest room holds, since whoever sees this page takes
        // a place too.
        lobby.vacantSeats = [.. Enumerable.Range(1, MZ_NetLobbyManager.LargestRoom - 1).Select(_ => AddVacantSeat(column))];

        var hint = column.AddRow("Ready hint", 10).Padded(new Insets(8, 8));
        hint.AddIcon(Icons.Info, 22, Theme.Muted);
        hint.AddLabel("A race needs an opponent or rivals, and everybody ready.");
        lobby.readyInfo = hint.Owner;

        var page = PageOf(column);
        AddRoomOptions(page);
        AddRoomActions(page);
        lobby.playerListPanel = page.Owner;
    }

    private static MZ_UI_PlayerListLine AddPlayerRow(Widget list)
    {
        // The strip is a template and stays hidden itself; the lobby gets it as playerRowTemplate.
        var strip = list.AddStrip("Player", PlayerRowHeight, Plates.ListRow).Hidden();
        // The callback fills in the row's references as the component is added, so the template is
        // complete when it is returned.
        return strip.Owner.Add<MZ_UI_PlayerListLine>(row =>
        {
            row.ownMark = strip.AddPicture("Own", Plates.OwnRow).Stretched().Owner;
            strip.AddIcon(Icons.Account);
            row.PlayerNameText = strip.AddLabel("", TextStyles.Strong).Sized(256);
            row.readyIcon = strip.AddIcon(Icons.CheckCircle, 20);
            row.PlayerReadyText = strip.AddLabel("").Growing();
            row.masterMark = strip.AddLabel("MASTER", TextStyles.Caption, Theme.Primary).Owner;
            // The button calls Kick on its own row, which ties the action to that row's player.
            row.kickButton = strip.AddButton("KICK", Icons.Close, height: Theme.SmallButton).OnClick(row.Kick).Owner;
            (row.readyColor, row.notReadyColor) = (Theme.Ready, Theme.Muted);
        });
    }

    private static SceneObject AddVacantSeat(Widget column)
    {
        var strip = column.AddStrip("Vacant seat", PlayerRowHeight);
        strip.AddIcon(Icons.AccountOutline);
        strip.AddLabel("Waiting Player...", color: Theme.Muted);
        return strip.Owner;
    }

    private void AddRoomOptions(Widget page)
    {
        var panel = page.AddPanel("Race options", padding: 8, spacing: 0).Sized(552).At(Anchor.TopRight, 0, ContentTop);
        var summary = panel.AddRow("Summary", 18).Padded(new Insets(20, 8));
        summary.AddIcon(Icons.Map, 24, Theme.Selection);
        lobby.roomSummaryText = summary.AddLabel("", TextStyles.Strong).Sized(412);

        // The rival options have a column apart from the summary, so that the lobby can treat them
        // as one object, masterOptions, and leave the summary alone.
        var rivals = panel.AddColumn("Master's options", 0);
        AddRivalOptions(rivals);
        lobby.masterOptions = rivals.Owner;
    }

    private void AddRoomActions(Widget page)
    {
        const float StartWidth = 280;
        var actions = page.AddButtonRow("Actions", Theme.LargeButton).At(Anchor.BottomRight);
        actions.AddButton("LEAVE", Icons.Leave).OnClick(lobby.LeaveRoom);
        var ready = actions.AddButton("READY", Icons.CheckCircle, Plates.Ready).Sized(208)
            .OnClick(lobby.ReadyButton).FocusedFirst();
        // The lookup relies on the button having a child named "icon" that carries a Picture; a
        // button made without an icon would fail here while the menu is being built.
        lobby.readyOnImage = ready.Owner.Find("icon")!.Get<Picture>()!;
        lobby.readyOnColor = Theme.Ready;

        // The start button's place is kept, so that the others do not move from under the pointer when it appears.
        var place = actions.AddPicture("Start's place", Plates.Chip).Sized(StartWidth, Theme.LargeButton);
        var waiting = place.AddLabel("WAITING...", TextStyles.Heading.Sized(28), Theme.Muted).At(Anchor.Center);
        // The start button lies over the waiting label, at the same centre, and is given the label
        // to hide, so the two are not read on top of each other.
        var start = place.AddButton("START", Icons.Flag, Plates.Primary).Sized(StartWidth)
            .At(Anchor.Center).Hiding(waiting.Owner);
        lobby.startGameButton = start.OnClick(lobby.StartGameButton).Owner;
    }

    private void AddKickQuestion()
    {
        // The title is left blank because the question depends on the player; the lobby receives
        // the title below as kickQuestion.
        var dialog = root.AddDialog("Kick question", "", Icons.AccountRemove, Theme.Danger);
        dialog.AddCancel();
        dialog.AddAction("KICK", Plates.Danger).OnClick(lobby.KickPlayer);
        (lobby.kickPlayerPanel, lobby.kickQuestion) = (dialog.Root, dialog.Title);
    }
}
