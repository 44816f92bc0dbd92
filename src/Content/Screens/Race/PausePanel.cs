/*
 * Builds the hidden pause menu and stores its root in display.optionsPanel; a PauseKey on the
 * canvas is given the same display. The options are made before the menu because QUIT does not
 * leave the race: it asks the options manager for the quit question, and the dialog's LEAVE is
 * what calls QuitGame.
 */
using TUVA.Race;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The menu of a paused race: the options on the left, the ways on from here on the right.</summary>
internal static class PausePanel
{
    public static Picture Add(Canvas canvas, MZ_UI_CanvasManager display)
    {
        var panel = canvas.AddScrim("Paused").WithFocus().Hidden();
        display.optionsPanel = panel.Owner;
        canvas.Owner.Add<PauseKey>(key => key.display = display);

        var page = panel.AddPage("Page");
        page.AddBanner("PAUSED", size: 56).Owner.Parent!.Get<Element>()!.At(Anchor.TopLeft);
        var options = page.AddOptions();
        AddQuitQuestion(page, options);

        var menu = page.AddColumn("Menu", 12).Sized(400).At(Anchor.BottomRight);
        menu.AddMenuButton("RESUME", Icons.Play, Plates.Primary, height: 80).OnClick(display.ResumeGame).AsBack().FocusedFirst();
        menu.AddMenuButton("RESTART", Icons.Restart).OnClick(display.Restart).Owner.Add<ShownOfflineOnly>();
        menu.AddMenuButton("QUIT", Icons.Home).OnClick(() => options.EnableQuitVerificationPanel(true));
        return panel;
    }

    private static void AddQuitQuestion(Element page, MZ_OptionsManager options)
    {
        var dialog = page.AddDialog("Quit Question", "Leave the race?", Icons.Alert, Theme.Danger);
        // The points are written into the text once, while the screen is being built, so a later
        // change of the number would not reach this message.
        dialog.AddMessage($"You will lose {MZ_GameplayManager.PointsLostByQuitting} race points.");
        dialog.AddCancel("STAY");
        dialog.AddAction("LEAVE", Plates.Danger).OnClick(options.QuitGame);
        options.quitMatchVerificationPanel = dialog.Root;
    }
}
