namespace TUVA.Engine;

/// <summary>How to build a scene.</summary>
/// <param name="BuildIndex">-1 for a scene that is only loaded by name.</param>
/// <param name="Build">Makes the objects, yielding the share done (0..1) wherever a frame may be drawn in between.</param>
public sealed record SceneRecipe(int BuildIndex, string Path, Func<IEnumerable<float>> Build)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
}
