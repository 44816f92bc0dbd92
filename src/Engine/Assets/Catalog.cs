namespace TUVA.Engine;

/// <summary>The recipes for everything that can be loaded by name. Nothing is built until a world asks for it.</summary>
[Shared]
public sealed class Catalog
{
    private readonly Dictionary<string, Func<Asset>> assets = [];
    private readonly Dictionary<string, Func<SceneObject>> templates = [];
    private readonly List<SceneRecipe> scenes = [];

    public IReadOnlyDictionary<string, Func<Asset>> Assets => assets;

    public IReadOnlyDictionary<string, Func<SceneObject>> Templates => templates;

    public IReadOnlyList<SceneRecipe> Scenes => scenes;

    public void AddAsset(string name, Func<Asset> build) => assets.Add(name, build);

    public void AddTemplate(string name, Func<SceneObject> build) => templates.Add(name, build);

    /// <summary>Adds a scene that is built in steps; see <see cref="SceneRecipe"/>.</summary>
    public void AddScene(int buildIndex, string path, Func<IEnumerable<float>> build)
    {
        if (FindScene(path) != null || FindScene(buildIndex) != null)
        {
            throw new ArgumentException($"The scene \"{path}\" has the name or build index of another.");
        }

        scenes.Add(new SceneRecipe(buildIndex, path, build));
    }

    /// <summary>Adds a scene that is built in one go.</summary>
    public void AddScene(int buildIndex, string path, Action build) => AddScene(buildIndex, path, () =>
    {
        build();
        return [];
    });

    /// <summary>Adds a scene that is only loaded by name.</summary>
    public void AddScene(string path, Action build) => AddScene(-1, path, build);

    public SceneRecipe? FindScene(int buildIndex) => scenes.Find(scene => buildIndex >= 0 && scene.BuildIndex == buildIndex);

    public SceneRecipe? FindScene(string nameOrPath) =>
        scenes.Find(scene => scene.Path == nameOrPath || scene.Name == nameOrPath);
}
