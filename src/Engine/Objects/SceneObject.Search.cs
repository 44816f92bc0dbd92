namespace TUVA.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of this object that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive())
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every matching component of this object.</summary>
    public T[] GetAll<T>() where T : class => [.. components.Where(component => component.IsAlive()).OfType<T>()];

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class =>
        (includeInactive || ActiveSelf ? Get<T>() : null) ?? Parent?.GetInParents<T>(includeInactive);

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < children.Count; i++)
        {
            found = includeInactive || children[i].ActiveSelf ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every match on this object and below it, depth first.</summary>
    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetAllInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends every match on this object and below it to a list, without allocating.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive())
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.GetAllInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>The descendant at a path of names such as "Wheels/Front Left", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>This object and all below it, depth first.</summary>
    public List<SceneObject> Tree()
    {
        var tree = new List<SceneObject>();
        AppendTree(tree);
        return tree;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    private void AppendTree(List<SceneObject> tree)
    {
        tree.Add(this);
        foreach (var child in children)
        {
            child.AppendTree(tree);
        }
    }
}
