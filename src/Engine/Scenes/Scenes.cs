namespace TUVA.Engine;

/// <summary>Loads the current world's scenes, and searches those being played.</summary>
public static class Scenes
{
    /// <summary>Raised when a scene's objects have been created and enabled, before their first frame.</summary>
    public static event Action<Scene> Loaded
    {
        add => Stage.Loaded += value;
        remove => Stage.Loaded -= value;
    }

    public static Scene Active => Stage.Active;

    /// <summary>The objects that outlive scene loads.</summary>
    public static Scene Persistent => Stage.Persistent;

    public static bool IsLoading => Stage.Loading != null;

    private static Stage Stage => World.Current.Stage;

    private static Catalog Catalog => World.Current.Settings.Catalog;

    /// <summary>Replaces the active scene at the start of the next frame. An unknown scene is logged as an error.</summary>
    public static void Load(int buildIndex) => Begin(Catalog.FindScene(buildIndex), buildIndex, overFrames: false);

    /// <inheritdoc cref="Load(int)"/>
    public static void Load(string nameOrPath) => Begin(Catalog.FindScene(nameOrPath), nameOrPath, overFrames: false);

    /// <summary>Builds a scene a step a frame while the active one plays on. An unknown scene is logged and gives null.</summary>
    public static SceneLoad? LoadOverFrames(int buildIndex) => Begin(Catalog.FindScene(buildIndex), buildIndex, overFrames: true);

    /// <inheritdoc cref="LoadOverFrames(int)"/>
    public static SceneLoad? LoadOverFrames(string nameOrPath) =>
        Begin(Catalog.FindScene(nameOrPath), nameOrPath, overFrames: true);

    /// <summary>The first matching component in play. It walks every tree, so keep the result.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        FindIn<T>(Active, includeInactive) ?? FindIn<T>(Persistent, includeInactive);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
    [
        .. from root in Roots()
           where includeInactive || root.ActiveSelf
           from match in root.GetAllInChildren<T>(includeInactive)
           select match,
    ];

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindObject(string name) =>
        Roots().SelectMany(root => root.Tree()).FirstOrDefault(item => item.ActiveInTree && item.Name == name);

    /// <summary>The tops of all trees in play, the persistent ones last.</summary>
    public static IEnumerable<SceneObject> Roots() => Active.RootList.Concat(Persistent.RootList);

    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : class
    {
        foreach (var root in scene.Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneLoad? Begin(SceneRecipe? recipe, object wanted, bool overFrames)
    {
        if (recipe != null)
        {
            return Stage.BeginLoad(recipe, overFrames);
        }

        Log.Error($"There is no scene \"{wanted}\".");
        return null;
    }
}
