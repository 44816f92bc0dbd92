using static TUVA.Tools.KOVA_GetAssetPath;

namespace TUVA.Tools;

/// <summary>The scenes of the network demo, and the paths by which they are loaded.</summary>
public sealed class KOVA_DemoScenes_Net : Asset
{
    public SceneRecipe? demo_NetLobby;
    public SceneRecipe? demo_NetCity;

    public static KOVA_DemoScenes_Net Instance => Assets.Load<KOVA_DemoScenes_Net>(nameof(KOVA_DemoScenes_Net));

    public string path_demo_NetLobby => GetAssetPath(demo_NetLobby);

    public string path_demo_NetCity => GetAssetPath(demo_NetCity);
}
