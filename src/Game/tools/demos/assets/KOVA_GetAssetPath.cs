namespace TUVA.Tools;

public static class KOVA_GetAssetPath
{
    /// <summary>The path by which a scene is loaded; empty without a scene.</summary>
    public static string GetAssetPath(SceneRecipe? scene) => scene?.Path ?? "";
}
