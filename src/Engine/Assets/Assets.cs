namespace TUVA.Engine;

/// <summary>The current world's assets and templates, each built from the catalogue on first use.</summary>
public static class Assets
{
    private static Catalog Catalog => World.Current.Settings.Catalog;

    private static Dictionary<string, Asset> LoadedAssets => World.Current.Get<Dictionary<string, Asset>>();

    private static Dictionary<string, SceneObject> LoadedTemplates => World.Current.Get<Dictionary<string, SceneObject>>();

    public static T Load<T>(string name) where T : Asset =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named \"{name}\".");

    public static T? Find<T>(string name) where T : Asset
    {
        if (!LoadedAssets.TryGetValue(name, out var asset) && Catalog.Assets.TryGetValue(name, out var build))
        {
            asset = Remember(name, build);
        }

        return asset as T;
    }

    /// <summary>
    /// An asset that needs no entry in the catalogue: <paramref name="build"/> runs once a world for each name.
    /// </summary>
    public static T Cached<T>(string name, Func<T> build) where T : Asset =>
        (T)(LoadedAssets.GetValueOrDefault(name) ?? Remember(name, build));

    public static SceneObject Template(string name) =>
        FindTemplate(name) ?? throw new KeyNotFoundException($"There is no template named \"{name}\".");

    public static SceneObject? FindTemplate(string name)
    {
        if (!LoadedTemplates.TryGetValue(name, out var template) && Catalog.Templates.TryGetValue(name, out var build))
        {
            template = LoadedTemplates[name] = Engine.Template.Build(build);
        }

        return template;
    }

    private static Asset Remember(string name, Func<Asset> build)
    {
        // Objects that an asset is made with are templates, whichever scene asks for it first.
        var asset = LoadedAssets[name] = Engine.Template.Build(build);
        if (asset.Name.Length == 0)
        {
            asset.Name = name;
        }

        return asset;
    }
}
