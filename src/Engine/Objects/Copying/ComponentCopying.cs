namespace TUVA.Engine;

/// <summary>Copies the tree of a component's owner, and gives that component's twin in the copy.</summary>
public static class ComponentCopying
{
    public static T Instantiate<T>(this T original, SceneObject? parent = null) where T : Component =>
        Twin(original, original.Owner.Instantiate(parent));

    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, SceneObject? parent = null)
        where T : Component => Twin(original, original.Owner.Instantiate(position, rotation, parent));

    private static T Twin<T>(T original, SceneObject copy) where T : Component =>
        copy.GetAll<T>()[Array.IndexOf(original.GetAll<T>(), original)];
}
