using TUVA.Helper;

namespace TUVA.Content.Screens;

/// <summary>The options, with the car and the frame rate beside them to show what they do.</summary>
internal static class SettingsPanel
{
    public static void Add(MenuFrame menu)
    {
        var page = menu.AddPanel("Settings Panel");
        menu.Manager.settingsMenu = page.Owner;
        menu.Link(menu.Home.Settings, page, Icons.Settings, "SETTINGS");
        menu.AddStage(page, new Insets(OptionsView.Width + 16, Theme.HeaderHeight, -32, 0));
        DataPage.Fill(page.AddOptions(withDataPage: true).dataPanel!.Get<StackLayout>()!, menu);

        var frameRate = page.AddCaption("").Named("Frame Rate").At(Anchor.BottomRight);
        frameRate.Owner.Add<FPS_Shower>(meter => meter.fpsText = frameRate);
    }
}
