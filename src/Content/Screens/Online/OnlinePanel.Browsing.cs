/*
 * Builds the page that lists the open rooms and stores its parts in the lobby: the list's content,
 * a row template, the note for an empty list and the page itself. The rows for actual rooms are
 * not made here. Both frame and lobby, with its BackButton, must exist before AddRoomList runs.
 */
using TUVA.Multiplayer;

namespace TUVA.Content.Screens;

// The list of open rooms.
internal sealed partial class OnlinePanel
{
    private const float JoinWidth = 128;

    /// <summary>
    /// The headings and the cells take their widths from this one table, so they stay in line. The
    /// columns add up to 950, before any spacing and the JOIN button.
    /// </summary>
    private static readonly (string Title, float Width)[] RoomColumns =
        [("Room", 400), ("Track", 220), ("Type", 140), ("Laps", 90), ("Players", 100)];

    private void AddRoomList()
    {
        const float HeadingsHeight = 32;
        var page = frame.Cover(AddPage("Room list", "ROOMS", lobby.BackButton));
        var headings = page.AddStrip("Headings", Theme.RowHeight, new Plate()).At(Anchor.TopLeft, 0, ContentTop - 20);
        Array.ForEach(RoomColumns, column => headings.AddCaption(column.Title).Sized(column.Width));

        // The list starts below the headings, and its bottom inset of 88 leaves room for the
        // CREATE A ROOM button.
        var list = page.AddScrollView("Rooms", 6).Stretched(new Insets(0, ContentTop + HeadingsHeight, 0, 88));
        lobby.roomListContent = list.Content.Owner;
        lobby.roomRowTemplate = AddRoomRow(list.Content);
        lobby.noActiveRooms = AddNoRoomsNote(page);
        page.AddButton("CREATE A ROOM", Icons.Add, Plates.Primary).At(Anchor.BottomRight).OnClick(OpenTrackChoice);
        lobby.roomListPanel = page.Owner;
    }

    /// <summary>
    /// The row is a hidden template that sits inside the list's own content, so code that clears or
    /// counts the children there has to allow for it.
    /// </summary>
    private static MZ_UI_RoomListLine AddRoomRow(Widget list)
    {
        var strip = list.AddStrip("Room", Theme.RowHeight, Plates.ListRow).Hidden();
        // Each call adds a label to the strip, so the calls below must run in column order. The
        // tuples keep that order, as their items are evaluated from left to right.
        Label Cell(int column) =>
            strip.AddLabel("", column == 0 ? TextStyles.Strong : TextStyles.Body).Sized(RoomColumns[column].Width);

        return strip.Owner.Add<MZ_UI_RoomListLine>(row =>
        {
            (row.roomNameText, row.mapNameText, row.gameTypeText) = (Cell(0), Cell(1), Cell(2));
            (row.lapsText, row.roomPlayersText) = (Cell(3), Cell(4));
            strip.AddSpace();
            row.joinRoomButton = strip.AddButton("JOIN", Icons.Login, height: Theme.SmallButton).Sized(JoinWidth);
        });
    }

    private static SceneObject AddNoRoomsNote(Widget page)
    {
        var note = page.AddColumn("No rooms").At(Anchor.Center);
        note.AddIcon(Icons.Search, 56, Theme.Muted);
        note.AddLabel("NO ACTIVE ROOMS", TextStyles.Heading.Sized(36)).Centered();
        note.AddLabel("Create one, and other players will find it here.", color: Theme.Muted).Centered();
        return note.Owner;
    }
}
