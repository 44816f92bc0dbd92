/*
 * Turns the scene chosen for a button into a path and has the all-in-one menu load it. OnClick
 * asks PathIn for the path, which comes from one of two scene lists, the network scenes having
 * their own. An empty path ends the click without effect, as does the absence of a KOVA_DemoAIO
 * instance.
 */
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>A button of the all-in-one menu.</summary>
public sealed class KOVA_UI_SceneSelector : KOVA_UIComponent
{
    /// <summary>
    /// Left unset, this is AIO, the member with value zero.
    /// </summary>
    public DemoScene demoScene;

    /// <summary>Those after the network city have no scene in this game.</summary>
    public enum DemoScene
    {
        AIO, City, CitySelectVehicle, Damage, Transport, Blank, BlankAPI, BlankCustomization, BlankOverrideInputs,
        NetLobby, NetCity,
        CityEnterExitFPS, CityEnterExitTPS, BlankEnterExitFPS, BlankEnterExitTPS, CityTraffic, Mirror,
    }

    public void OnClick()
    {
        if (PathIn(KOVA_DemoScenes.Instance) is { Length: > 0 } path)
        {
            KOVA_DemoAIO.Instance?.LoadScene(path);
        }
    }

    /// <summary>
    /// Members without an arm, such as Mirror, fall through to the empty path that OnClick ignores.
    /// A new member therefore does nothing until it gets an arm here.
    /// </summary>
    private string PathIn(KOVA_DemoScenes scenes) => demoScene switch
    {
        DemoScene.AIO => scenes.path_city_AIO,
        DemoScene.City => scenes.path_demo_City,
        DemoScene.CitySelectVehicle => scenes.path_demo_CarSelection,
        DemoScene.Damage => scenes.path_demo_Damage,
        DemoScene.Transport => scenes.path_demo_Transport,
        DemoScene.Blank => scenes.path_demo_BlankMobile,
        DemoScene.BlankAPI => scenes.path_demo_APIBlank,
        DemoScene.BlankCustomization => scenes.path_demo_Customization,
        DemoScene.BlankOverrideInputs => scenes.path_demo_OverrideInputs,
        DemoScene.NetLobby => KOVA_DemoScenes_Net.Instance.path_demo_NetLobby,
        DemoScene.NetCity => KOVA_DemoScenes_Net.Instance.path_demo_NetCity,
        _ => "",
    };
}
