/*
 * Builds the game's catalog by handing one new Catalog to the Register method of each content area
 * in turn.
 */
using TUVA.Content.Cars;
using TUVA.Content.Demos;
using TUVA.Content.Driving;

namespace TUVA.Content;

/// <summary>Everything the game can load by name.</summary>
public static class GameContent
{
    public static Catalog CreateCatalog()
    {
        var catalog = new Catalog();
        DrivingContent.Register(catalog);
        CarAssembler.Register(catalog);
        AccessoryAssets.Register(catalog);
        Progress.ManagerContent.Register(catalog);
        Screens.SceneServices.Register(catalog);
        Screens.ServiceScreens.Register(catalog);
        Screens.NoticeScreen.Register(catalog);
        // Adds the endless runs' tuning and four scenes at indices 7 to 10, each as a function
        // that builds it on demand.
        Highways.HighwayContent.Register(catalog);
        Circuits.RaceScenes.Register(catalog);
        DemoContent.Register(catalog);
        Screens.MenuScene.Register(catalog);
        Screens.ConnectScene.Register(catalog);
        return catalog;
    }
}
