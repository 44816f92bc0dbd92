namespace TUVA.Engine;

/// <summary>A set of object trees that come and go together.</summary>
[Shared]
public sealed class Scene
{
    internal Scene(string path, int buildIndex = -1) => (Path, BuildIndex) = (path, buildIndex);

    public string Path { get; }

    /// <summary>The last part of the path.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>-1 for a scene that has none.</summary>
    public int BuildIndex { get; }

    public ListView<SceneObject> Roots => new(RootList);

    /// <summary>
    /// False while a scene is being built, and for the one that holds the templates: their objects get no hooks.
    /// </summary>
    public bool IsPlaying { get; internal set; }

    internal List<SceneObject> RootList { get; } = [];
}
