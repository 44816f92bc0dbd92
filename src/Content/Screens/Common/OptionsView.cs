/*
 * Builds the options on the left of a page and ties them to one MZ_OptionsManager on that page's
 * object. AddOptions adds the manager, and AddTabs lays out the tab row and the pages under it. On
 * the general page a control is stored in a field of the manager and also reports to one of its
 * methods, so the manager can both set the control and hear from it. The controls page is filled
 * by ControlsPage with the same manager.
 */
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The options, as the menu's settings panel and the pause screen of a race show them.</summary>
public static class OptionsView
{
    public const float Width = 672;

    /// <summary>
    /// The tabs start at HeaderHeight and are MediumButton high, so two gaps remain between them
    /// and the pages.
    /// </summary>
    private const float PagesTop = Theme.HeaderHeight + Theme.MediumButton + 2 * Theme.Gap;
    private const float PageHeight = 520;
    private const float ShortestDrawDistance = 150;
    private const float LongestDrawDistance = 1200;

    /// <summary>
    /// Adds the tabs and their pages on the left of a page, under its header, and the manager to the page's object.
    /// </summary>
    public static MZ_OptionsManager AddOptions(this Widget page, bool withDataPage = false) =>
        page.Owner.Add<MZ_OptionsManager>(options => AddTabs(page, options, withDataPage));

    /// <summary>
    /// The pages lie on the same spot with the same size, so the general page alone starts visible
    /// and the others are added hidden.
    /// </summary>
    private static void AddTabs(Widget page, MZ_OptionsManager options, bool withDataPage)
    {
        options.positiveSprite = Plates.Selected;
        options.negativeSprite = Plates.Button;
        var tabs = page.AddButtonRow("Tabs", Theme.MediumButton).At(Anchor.TopLeft, 0, Theme.HeaderHeight);
        options.generalBtn = AddTab(tabs, "GENERAL", Icons.Sliders);
        options.controlBtn = AddTab(tabs, "CONTROLS", Icons.Steering);
        options.generalPanel = FillGeneral(AddPage(page, "General Page"), options).Owner;
        options.controlPanel = ControlsPage.Fill(AddPage(page, "Controls Page").Hidden(), options).Owner;
        if (withDataPage)
        {
            // The data page stays empty here and is reached through dataPanel. Without the flag
            // neither field is set, so code that uses them must allow for that.
            options.dataBtn = AddTab(tabs, "DATA", Icons.Database);
            options.dataPanel = AddPage(page, "Data Page").Hidden().Owner;
        }
    }

    private static Button AddTab(StackLayout tabs, string text, Icon icon) =>
        tabs.AddButton(text, icon, height: Theme.MediumButton).Sized(176);

    private static StackLayout AddPage(Widget page, string name) =>
        page.AddPanel(name, padding: 10, spacing: 0).Sized(Width, PageHeight).At(Anchor.TopLeft, 0, PagesTop);

    /// <summary>
    /// Rows appear down the page in the order of these calls.
    /// </summary>
    private static StackLayout FillGeneral(StackLayout page, MZ_OptionsManager options)
    {
        AddQuality(page, options);
        options.drawDistance = page.AddSlider("Draw distance", Icons.Terrain, ShortestDrawDistance, LongestDrawDistance)
            .Reporting(options.SetDrawDistance);
        options.drawDistance.WholeNumbers = true;
        options.PP = page.AddSwitch("Post-processing", Icons.Magic).Reporting(options.SetPP);
        options.shadows = page.AddSwitch("Shadows", Icons.Shadow).Reporting(options.SetShadows);
        page.AddGroupDivider();
        AddVolumes(page, options);
        page.AddGroupDivider();
        options.cameraOffset = page.AddSwitch("Camera offset", Icons.Camera).Reporting(options.SetCameraOffset);
        options.cameraLookBack = page.AddSwitch("Camera look back", Icons.CameraFlip).Reporting(options.SetCameraLookBack);
        return page;
    }

    private static void AddQuality(StackLayout page, MZ_OptionsManager options)
    {
        var levels = page.AddOptionRow("Quality", Icons.Monitor)
            .AddButtonRow("Levels", Theme.SmallButton + 10).Sized(Inputs.ControlWidth);
        // The three choices report to the same method, so the field that holds a button is what
        // ties it to a level here.
        options.low = levels.AddChoice("Low").Growing().Reporting(options.SetQuality);
        options.med = levels.AddChoice("Medium").Growing().Reporting(options.SetQuality);
        options.high = levels.AddChoice("High").Growing().Reporting(options.SetQuality);
    }

    private static void AddVolumes(StackLayout page, MZ_OptionsManager options)
    {
        options.masterVolume = page.AddSlider("Master volume", Icons.Volume).Reporting(options.SetMasterVolume);
        // The picture is looked up by the name of a child. If no child is called "icon", the field
        // silently becomes null.
        options.masterImage = options.masterVolume.Owner.Find("icon")?.Get<Picture>();
        (options.mastereOpen, options.masterClosed) = (Icons.Volume, Icons.VolumeOff);

        options.musicVolume = page.AddSlider("Music volume", Icons.Music).Reporting(options.SetMusicVolume);
        options.musicImage = options.musicVolume.Owner.Find("icon")?.Get<Picture>();
        (options.musicOpen, options.musicClosed) = (Icons.Music, Icons.MusicOff);
    }
}
