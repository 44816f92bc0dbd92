namespace TUVA.Vehicle;

public static class KOVA_TryGetComponentInChildren
{
    /// <summary>The <typeparamref name="T"/> of the first direct child that has one. Grandchildren are not searched.</summary>
    public static T? Get<T>(SceneObject transform)
        where T : Component
    {
        for (var i = 0; i < transform.Children.Count; i++)
        {
            if (transform.Children[i].Get<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Returns the cached component, searching the direct children again while it is missing or destroyed.</summary>
    public static T? Cached<T>(SceneObject transform, ref T? cache)
        where T : Component => cache.IsAlive() ? cache : cache = Get<T>(transform);
}
