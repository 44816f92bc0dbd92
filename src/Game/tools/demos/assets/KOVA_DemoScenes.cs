/*
 * Keeps references to scene recipes in one asset and turns them into load paths on demand. Callers
 * go through Instance and read a path property, which asks GetAssetPath at that moment, so a newly
 * assigned scene shows at once and an unassigned one gives an empty string.
 */
using static TUVA.Tools.KOVA_GetAssetPath;

namespace TUVA.Tools;

/// <summary>The demo scenes, and the paths by which they are loaded.</summary>
public sealed class KOVA_DemoScenes : Asset
{
    public SceneRecipe? demo_protototype;

    /// <summary>The city behind the all-in-one menu.</summary>
    public SceneRecipe? city_AIO;
    public SceneRecipe? demo_City;
    public SceneRecipe? demo_CarSelection;
    public SceneRecipe? demo_APIBlank;
    public SceneRecipe? demo_BlankMobile;
    public SceneRecipe? demo_Damage;
    public SceneRecipe? demo_Customization;
    public SceneRecipe? demo_OverrideInputs;
    public SceneRecipe? demo_Transport;

    /// <summary>
    /// Found by the class name, so the asset must carry that same name.
    /// </summary>
    public static KOVA_DemoScenes Instance => Assets.Load<KOVA_DemoScenes>(nameof(KOVA_DemoScenes));

    public string path_demo_protototype => GetAssetPath(demo_protototype);

    /// <summary>
    /// KOVA_DemoAIO compares a requested path with this one to tell whether it is going back to the
    /// menu.
    /// </summary>
    public string path_city_AIO => GetAssetPath(city_AIO);

    public string path_demo_City => GetAssetPath(demo_City);

    public string path_demo_CarSelection => GetAssetPath(demo_CarSelection);

    public string path_demo_APIBlank => GetAssetPath(demo_APIBlank);

    public string path_demo_BlankMobile => GetAssetPath(demo_BlankMobile);

    public string path_demo_Damage => GetAssetPath(demo_Damage);

    public string path_demo_Customization => GetAssetPath(demo_Customization);

    public string path_demo_OverrideInputs => GetAssetPath(demo_OverrideInputs);

    public string path_demo_Transport => GetAssetPath(demo_Transport);
}
