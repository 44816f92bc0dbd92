/*
 * Fills the settings page with the account, copying and deletion rows, two dialogs and a progress
 * strip. The buttons, texts and panels for logging in and copying are handed to the
 * SettingsDataPanel on the page's own object, and no click handlers are set for them here.
 * Deletion is wired directly instead, to the menu's manager.
 */
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The settings' page for the player's account and progress.</summary>
internal static class DataPage
{
    private const float ButtonWidth = 208;

    public static void Fill(StackLayout page, MenuFrame menu) => page.Owner.Add<SettingsDataPanel>(data =>
    {
        AddAccount(page, data);
        page.AddGroupDivider();
        AddCopying(page, data);
        page.AddGroupDivider();
        AddDeletion(page, menu);
        AddConfirmation(page, data);
        AddProgress(page, data);
    });

    private static void AddAccount(StackLayout page, SettingsDataPanel data)
    {
        var row = page.AddOptionRow("TUVA Drive account", Icons.Account);
        data.facebookLoginBtn = AddAction(row, "LOG IN", Icons.Login, Plates.Primary);
        // Both account buttons sit in one row and this one starts hidden, so at first only LOG IN
        // shows.
        data.facebookLogoutBtn = AddAction(row, "LOG OUT", Icons.Leave).Hidden();
        AddNote(page, "While you are logged in, your best scores go on the leaderboards "
            + "and your progress is copied to the server.");
    }

    private static void AddCopying(StackLayout page, SettingsDataPanel data)
    {
        data.saveDataBtn = AddAction(page.AddOptionRow("Copy this device to the server", Icons.CloudUpload), "SAVE DATA");
        data.loadDataBtn = AddAction(page.AddOptionRow("Copy the server to this device", Icons.CloudDownload), "LOAD DATA");
        AddNote(page, "The copy holds your money, cars, parts, levels and scores. On a new device, load it before you play.");
    }

    private static void AddDeletion(StackLayout page, MenuFrame menu)
    {
        var question = page.AddDialog("Delete Question", "Delete everything?", Icons.Delete, Theme.Danger);
        question.AddMessage("Your money, cars, levels and options on this device will be lost. This cannot be undone.");
        question.AddCancel();
        question.AddAction("DELETE", Plates.Danger).OnClick(menu.Manager.DeletePlayerPrefs);
        // The dialog is built before this row because the button needs its Open method; nothing is
        // deleted until DELETE is pressed in it.
        AddAction(page.AddOptionRow("Start again", Icons.Delete), "DELETE ALL").OnClick(question.Open);
    }

    private static void AddConfirmation(StackLayout page, SettingsDataPanel data)
    {
        var question = page.AddDialog("Copy Question", "", Icons.Cloud);
        question.AddMessage("The copy replaces what is there now.");
        data.dataConfirmationPanel = question.Root;
        // The title is left empty here and its label is handed over, so the wording of the
        // question can be set later.
        data.exp_text = question.Title;
        // NO has the first focus, so a confirming press made at once lands on it and not on YES.
        data.btn_No = question.AddAction("NO").AsBack().FocusedFirst();
        data.btn_Yes = question.AddAction("YES", Plates.Primary);
    }

    private static void AddProgress(StackLayout page, SettingsDataPanel data)
    {
        page.AddSpace();
        var strip = page.AddStrip("Progress", Theme.RowHeight, Plates.OwnRow).Aligned(Alignment.Center).Hidden();
        strip.AddIcon(Icons.Cloud, 28, Theme.Selection);
        data.processExp = strip.AddLabel("", TextStyles.Heading.Sized(28));
        data.processPanel = strip.Owner;
    }

    private static Button AddAction(StackLayout row, string text, Icon? icon = null, Plate? plate = null) =>
        row.AddButton(text, icon, plate, Theme.SmallButton).Sized(ButtonWidth);

    /// <summary>
    /// The left inset of 64 lines the note up with the captions of the option rows: 20 of row
    /// padding, a 26 icon and an 18 gap.
    /// </summary>
    private static void AddNote(StackLayout page, string text) =>
        page.AddColumn("Note").Padded(new Insets(64, 0, 20, 8)).AddParagraph(text).Style = TextStyles.Body.Sized(17);
}
