/*
 * Registers the menu as scene 0 with Build as its builder, along with the place pictures. Build
 * first prepares art, car models and services, then creates one MenuFrame and passes it to each
 * panel class in turn, so that the panels share its canvas, manager and home buttons.
 */
using TUVA.Content.Cars;
using TUVA.Content.Driving;
using TUVA.Content.Progress;
using TUVA.Helper;
using TUVA.SaveData;

namespace TUVA.Content.Screens;

/// <summary>The scene that the game starts in. Each of its panels is built by a class of its own.</summary>
public static class MenuScene
{
    public static void Register(Catalog catalog)
    {
        catalog.AddScene(0, TUVA_KeyStrings.mainMenuSceneName, Build);
        PlacePictures.Register(catalog);
    }

    private static void Build()
    {
        DecalArt.Prepare();
        CarModels.Prepare();
        ManagerContent.AddCreator();
        DrivingScene.AddRegistry();
        SceneServices.Add();
        new SceneObject("Screenshot Key").Add<ScreenshotTaker>();

        var menu = new MenuFrame(new Showroom());
        // MenuFrame.Home starts as null and CreditsPanel.Add reads menu.Home.Credits, so Home must
        // be set before that call.
        HomePanel.Add(menu);
        WelcomePanel.Add(menu);
        LoginScreen.Add(menu);
        GaragePanel.Add(menu);
        LevelsPanel.Add(menu);
        EndlessPanel.Add(menu);
        OnlinePanel.Add(menu);
        SettingsPanel.Add(menu);
        LeaderboardScreen.Add(menu);
        CreditsPanel.Add(menu);
        LoadingPanel.Add(menu);
        Prompts.Add(menu);
    }
}
