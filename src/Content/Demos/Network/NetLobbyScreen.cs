/*
 * Builds the lobby's canvas and puts the network manager, its view and the session on that one
 * object. Each Add method makes one part of the page, stores the objects the manager works with in
 * its fields and ties the buttons to its methods. The panels, the chat and the exit button start
 * hidden, so nothing but the status and the informer is laid out to be seen until they are shown.
 */
using TUVA.Content.Screens;
using TUVA.Protocol;
using TUVA.Services;
using TUVA.Tools;

namespace TUVA.Content.Demos;

/// <summary>The network demo's lobby and chat, on a canvas that goes along into the city.</summary>
internal static class NetLobbyScreen
{
    /// <summary>The game's race manager and lobby have 1 and 2.</summary>
    private const int ViewId = 3;

    /// <summary>Under the spawn menu and the in-car canvas, whose dialogs cover it.</summary>
    private const int Order = -2;

    /// <summary>
    /// Shared by the side panels and the column of chat lines. The message area in NetDemoScenes is
    /// inset by a number that depends on it.
    /// </summary>
    private const float PanelWidth = 520;

    /// <summary>Leaves room for the button that leads back to the demo menu.</summary>
    private const float PanelTop = 88;

    public static void Build()
    {
        var canvas = Containers.NewCanvas("Network Lobby", Order);
        // The page is built while the manager is being set up, so that its fields are filled by
        // the time Add returns.
        canvas.Owner.Add<KOVA_NetManager>(manager =>
        {
            var page = canvas.AddPage("Page");
            manager.gameplaySceneName = NetDemoScenes.CityName;
            AddNickname(page, manager);
            AddRoomBrowser(page, manager);
            AddChat(page, manager);
            AddStatus(page, manager);
        });
        canvas.Owner.Add<NetView>(view => view.sceneId = ViewId);
        canvas.Owner.Add<NetDemoSession>();
    }

    private static StackLayout AddSidePanel(Widget page, string title)
    {
        // The nickname and room panels take the same place on the screen, so no more than one of
        // them should be shown at a time.
        var panel = page.AddPanel(title, spacing: 12).Sized(PanelWidth).At(Anchor.TopLeft, 0, PanelTop)
            .WithFocus().Hidden();
        panel.AddLabel(title, TextStyles.Heading.Sized(36));
        return panel;
    }

    private static void AddNickname(Widget page, KOVA_NetManager manager)
    {
        var panel = AddSidePanel(page, "ONLINE LOBBY");
        panel.AddCaption("Nickname");
        manager.nickPanel = panel.AddTextField("Nickname Field", "At least 4 characters");
        manager.nickPanel.MaxLength = RoomLimits.NicknameBytes;
        // The Enter key and the button lead to the same method, so a check on the nickname belongs
        // there and not in a handler here.
        manager.nickPanel.Submitted += manager.Connect;
        panel.AddButton("CONNECT", Icons.Login, Plates.Primary).OnClick(manager.Connect).FocusedFirst();
        manager.nickFrame = panel.Owner;
    }

    private static void AddRoomBrowser(Widget page, KOVA_NetManager manager)
    {
        var panel = AddSidePanel(page, "ROOMS");
        var list = panel.AddScrollView("Rooms", 6).Sized(height: 232);
        manager.roomsContent = list.Content.Owner;
        // The template is a hidden row inside the list, so code that clears or counts the children
        // of the list has to allow for it.
        manager.roomTemplate = AddRoomRow(list.Content);
        // Added to the scroll view and not to its content, which keeps it centred and out of the
        // column of rows.
        manager.noRoomsYet = list.AddLabel("No rooms yet", color: Theme.Muted).At(Anchor.Center).Owner;

        // The three labels below are created from left to right, so the column shows players,
        // rooms and region in that order.
        var figures = panel.AddColumn("Figures", 0);
        (manager.totalOnlinePlayers, manager.totalRooms, manager.region) = (AddFigure(), AddFigure(), AddFigure());

        var actions = panel.AddButtonRow("Actions", Theme.RowHeight);
        actions.AddButton("EXIT LOBBY", Icons.Leave, height: Theme.RowHeight).OnClick(manager.ExitLobby);
        manager.createRoomButton =
            actions.AddButton("CREATE ROOM", Icons.Add, Plates.Primary, Theme.RowHeight).Growing()
                .OnClick(manager.CreateRoom).Owner;
        manager.browseRoomsPanel = panel.Owner;

        Label AddFigure() => figures.AddLabel("", TextStyles.Body.Sized(16), Theme.Muted);
    }

    private static KOVA_NetUIRoom AddRoomRow(Widget list)
    {
        var strip = list.AddStrip("Room", plate: Plates.ListRow).Hidden();
        return strip.Owner.Add<KOVA_NetUIRoom>(row =>
        {
            // The name takes up the spare width and so pushes the count and the button to the
            // right end of the row.
            row.roomName = strip.AddLabel("", TextStyles.Strong).Sized(220).Growing();
            row.maxPlayers = strip.AddLabel("");
            strip.AddButton("JOIN", height: 36).OnClick(row.JoinRoom);
        });
    }

    private static void AddChat(Widget page, KOVA_NetManager manager)
    {
        var chat = page.AddElement("Chat").Stretched().Hidden();
        var lines = chat.AddColumn("Lines", 0).Sized(PanelWidth).At(Anchor.TopLeft, 0, 244);
        // This is the whole chat with its button and dialog, not just the lines, so hiding it
        // takes them all away.
        manager.chatLinesPanel = chat.Owner;
        manager.chatLinesContent = lines.Owner;
        manager.chatLineTemplate = lines.AddParagraph("", Theme.Text).Rimmed().Hidden().Owner.Add<KOVA_NetUIChatLine>();

        var writing = chat.AddDialog("Writing", "Say something to the room", width: 720);
        // Sits on the dialog's root so that it comes and goes with the dialog. Letters typed here
        // can also be driving keys, such as C for the camera.
        writing.Root.Add<SuspendsDriving>();
        var field = writing.Content.AddTextField("Chat Field").FocusedFirst();
        field.MaxLength = KOVA_NetManager.LongestChatText;
        field.Submitted += Send;
        writing.AddAction("CANCEL").OnClick(writing.Close).AsBack();
        writing.AddAction("SEND", Plates.Primary).OnClick(Send);

        chat.AddButton("CHAT", Icons.Keyboard, height: Theme.MediumButton).At(Anchor.TopLeft, 0, 120).OnClick(writing.Open);
        // A child of the page and not of the chat, so it is shown and hidden separately. It stands
        // between the chat button at 120 and the lines that start at 244.
        manager.exitRoomButton = page.AddButton("EXIT ROOM", Icons.Leave, height: Theme.MediumButton)
            .At(Anchor.TopLeft, 0, 176).OnClick(manager.ExitRoom).Hidden().Owner;

        void Send()
        {
            // The manager gets the field itself and not a copy of its text. The dialog closes
            // afterwards whatever was typed, even nothing.
            manager.Chat(field);
            writing.Close();
        }
    }

    private static void AddStatus(Widget page, KOVA_NetManager manager)
    {
        manager.status = page.AddChip("Status", Icons.Globe);
        // The chip's outer element is the parent of what AddChip returns, so the parent is what
        // has to be anchored.
        manager.status.Owner.Parent!.Get<Element>()!.At(Anchor.BottomLeft);
        manager.informer = page.AddLabel("", TextStyles.Title).Rimmed().At(Anchor.Left);
    }
}
