using TUVA.Race;

namespace TUVA.Content.Screens;

/// <summary>The menu of a paused race.</summary>
internal static class PausePanel
{
    public static void Add(Canvas canvas, MZ_UI_CanvasManager display)
    {
        var panel = canvas.AddScrim("Paused").WithFocus().Hidden();
        display.optionsPanel = panel.Owner;
        canvas.Owner.Add<PauseKey>(key => key.display = display);

        var page = panel.AddPage("Page");
        page.AddBanner("PAUSED").Owner.Parent!.Get<Element>()!.At(Anchor.TopLeft);
        var menu = page.AddColumn("Menu", 12).Sized(360).At(Anchor.TopLeft, 0, 112);
        menu.AddMenuButton("RESUME", Icons.Play, Plates.Primary).OnClick(display.ResumeGame).AsBack().FocusedFirst();
        menu.AddMenuButton("RESTART", Icons.Restart).OnClick(display.Restart).Owner.Add<ShownOfflineOnly>();
        menu.AddMenuButton("QUIT", Icons.Home).OnClick(display.Quit);
    }
}
