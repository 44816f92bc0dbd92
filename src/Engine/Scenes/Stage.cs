namespace TUVA.Engine;

/// <summary>A world's scenes: the one being played, the one coming, the objects that stay and the templates.</summary>
internal sealed class Stage
{
    private Scene? underConstruction;
    private SceneLoad? loading;
    private LoadingGarbage? loadingGarbage;

    public Scene Active { get; private set; } = new("Empty") { IsPlaying = true };

    public Scene Persistent { get; } = new("Persistent") { IsPlaying = true };

    public Scene Templates { get; } = new("Templates");

    /// <summary>Where new objects without a parent go.</summary>
    public Scene Receiving => underConstruction ?? Active;

    public SceneLoad? Loading
    {
        get => loading;
        private set
        {
            loading = value;
            loadingGarbage?.Dispose();
            loadingGarbage = value is null ? null : new LoadingGarbage();
        }
    }

    /// <summary>Working space for waking and putting to sleep trees.</summary>
    public List<Component> Settling { get; } = [];

    public Action<Scene>? Loaded { get; set; }

    public T BuildInto<T>(Scene scene, Func<T> build)
    {
        var outer = underConstruction;
        underConstruction = scene;
        try
        {
            return build();
        }
        finally
        {
            underConstruction = outer;
        }
    }

    /// <summary>Starts a load. One that is still under way is given up.</summary>
    public SceneLoad BeginLoad(SceneRecipe recipe, bool overFrames) => Loading = new SceneLoad(recipe, overFrames);

    public void AdvanceLoading()
    {
        if (Loading is not { } load)
        {
            return;
        }

        try
        {
            if (BuildInto(load.Scene, load.Build) && load.MayStart)
            {
                Loading = null;
                Play(load.Scene);
            }
        }
        catch (Exception exception)
        {
            Loading = null;
            Log.Exception(exception, load.Scene.Path);
        }
    }

    public void DestroyAll()
    {
        Loading = null;
        Empty(Active, Persistent);
        Empty(Templates);
    }

    /// <summary>Destruction hooks can make new objects, such as a lazily created singleton; those go too.</summary>
    private static void Empty(params Scene[] scenes)
    {
        const int Rounds = 4;
        for (var round = 0; round < Rounds; round++)
        {
            SceneObject.DestroyTogether(scenes.SelectMany(scene => scene.RootList));
        }
    }

    private void Play(Scene scene)
    {
        var world = World.Current;
        Empty(Active);
        world.Hooks.DropStopped();
        Active = scene;
        world.Tell(static system => system.OnSceneChange());
        scene.IsPlaying = true;
        SceneObject.RefreshTogether([.. scene.RootList]);
        Loaded?.Invoke(scene);
    }
}
