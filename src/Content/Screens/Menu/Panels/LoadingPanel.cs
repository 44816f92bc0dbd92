/*
 * Builds the loading page: a full picture with a shade, a title, and a bar of segments. A
 * LoadingScreen holds the segments and their two looks, and shares one Slider with the menu
 * manager as the measure of progress. A LoadingDestination gets the picture, the title and a table
 * from scene index to name and picture.
 */
using TUVA.Content.Progress;
using TUVA.SaveData;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>A picture of the place to come, over a row of segments that light up as it is built.</summary>
internal static class LoadingPanel
{
    /// <summary>
    /// Sets the length of the images and of both sprite arrays, which must match because they
    /// correspond by index.
    /// </summary>
    private const int Segments = 24;

    private static readonly Plate Dark = new() { Slant = 0.4f, Fill = Theme.Line };

    public static void Add(MenuFrame menu)
    {
        var page = menu.Cover(menu.Canvas.AddPage("Loading Panel")).Hiding(menu.Header).WithFocus().Hidden();
        menu.Manager.loadingMenu = page.Owner;
        var picture = page.AddScrim("Picture", Color.White);
        picture.AddPicture("Shade", Plates.Fade(Theme.Background, 0, 1, down: true))
            .Sized(height: 400).At(Anchor.Bottom).StretchedAcross();

        var foot = page.AddColumn("Foot", 12).At(Anchor.Bottom, 0, 16).StretchedAcross();
        foot.AddCaption("Loading").Color = Theme.Text;
        var title = foot.AddBanner("", Theme.Primary);
        AddSegments(foot.AddRow("Progress", -2).Sized(height: 16).Aligned(across: Alignment.Stretch), menu.Manager);
        page.Owner.Add<LoadingDestination>(destination =>
        {
            destination.picture = picture;
            destination.title = title;
            destination.places = Places();
        });
    }

    private static void AddSegments(StackLayout bar, MZ_MainMenuManager manager) => bar.Owner.Add<LoadingScreen>(screen =>
    {
        // The slider only carries the value, so it takes neither input nor focus.
        var progress = bar.Owner.Add<Slider>(gauge => gauge.Interactable = gauge.TakesFocus = false);
        manager.loadingBar = screen.loadingSlider = progress;
        var indices = Enumerable.Range(0, Segments);
        screen.barImages = [.. indices.Select(_ => bar.AddPicture("Segment", Dark).Growing())];
        screen.deactiveSprites = [.. indices.Select(_ => Dark)];
        // The colour runs from Primary at index 0 through the midpoint at 12 to 23/24 of the way
        // at the last segment, so PrimaryEnd itself is never quite reached.
        screen.activeSprites = [.. indices.Select(index =>
            new Plate { Slant = Dark.Slant, Fill = Color.Lerp(Theme.Primary, Theme.PrimaryEnd, (float)index / Segments) })];
    });

    /// <summary>
    /// Two levels with the same scene index make ToDictionary throw. The endless maps are assigned
    /// by key instead, so a map that shares an index with a level replaces it.
    /// </summary>
    private static Dictionary<int, (string, Sprite?)> Places()
    {
        Dictionary<int, (string, Sprite?)> places = Assets.Load<LevelsSO>(ManagerContent.LevelCatalogue).levels
            .ToDictionary(level => level.sceneIndex, level => (level.UI_Name, level.GetLevelAppearence()));
        foreach (var map in EndlessMap.All)
        {
            places[map.BuildIndex] = (map.Name, map.Picture);
        }

        return places;
    }
}
