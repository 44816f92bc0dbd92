namespace TUVA.Engine;

/// <summary>A named thing in a scene or template, with a pose, children and components.</summary>
public sealed partial class SceneObject : Entity
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private bool dying;

    /// <summary>
    /// Makes an object at its parent's origin, or at the world's. It is live at once unless content is being built.
    /// </summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, parent?.Scene ?? World.Current.Stage.Receiving) => ActiveInTree = ShouldBeActive;

    /// <summary>Makes an object that sleeps until <see cref="Refresh"/>.</summary>
    private SceneObject(string name, SceneObject? parent, Scene scene)
    {
        Name = name;
        Parent = parent;
        Scene = scene;
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>An index from <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            NotifyMoved();
        }
    }

    public Scene Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public ListView<SceneObject> Children => new(children);

    public ListView<Component> Components => new(components);

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all above it are active, in a scene that is being played.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>Its place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            TellPlaceChanged();
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    private List<SceneObject> Siblings => Parent?.children ?? Scene.RootList;

    private bool ShouldBeActive => ActiveSelf && !dying && (Parent?.ActiveInTree ?? Scene.IsPlaying);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        Refresh();
    }

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    /// <summary>Adds a component. <paramref name="setup"/> sets its fields before any hook of play runs.</summary>
    public T Add<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        if (!Scene.IsPlaying)
        {
            component.Author();
        }

        setup?.Invoke(component);
        component.MarkComplete();
        component.Settle();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Relocate(parent, parent?.Scene ?? Scene);
        if (keepWorldPose)
        {
            localScale = scale / (parent?.Scale ?? Vector3.One);
            SetPose(position, rotation);
        }
        else
        {
            PoseChanged();
        }

        Refresh();
    }

    /// <summary>Lets this object's whole tree outlive scene loads.</summary>
    public void KeepAcrossScenes() => Root.Relocate(null, World.Current.Stage.Persistent);

    /// <summary>Calls the method of that name, without parameters, on each component of this object that has one.</summary>
    public void Send(string message)
    {
        for (var i = 0; i < components.Count && ActiveInTree; i++)
        {
            components[i].Receive(message);
        }
    }

    public override void DestroyNow()
    {
        if (!dying)
        {
            DestroyTogether([this]);
        }
    }

    public override string ToString() => Name;

    /// <summary>Destroys trees in rounds, so that every hook still finds all the others alive.</summary>
    internal static void DestroyTogether(IEnumerable<SceneObject> roots)
    {
        var objects = roots.SelectMany(root => root.Tree()).ToList();
        var doomed = objects.SelectMany(item => item.components).ToList();
        objects.ForEach(item => (item.dying, item.ActiveInTree) = (true, false));
        doomed.ForEach(component => component.BeginDying());
        doomed.ForEach(component => component.FinishDying());
        doomed.ForEach(component => component.MarkDestroyed());
        foreach (var item in objects)
        {
            item.IsDestroyed = true;
            if (item.Parent is not { dying: true })
            {
                item.Siblings.Remove(item);
            }
        }
    }

    /// <summary>Wakes trees together, so that every creation hook already finds all the others active.</summary>
    internal static void RefreshTogether(params ReadOnlySpan<SceneObject> roots)
    {
        // Hooks may change the trees, so the components are gathered first, in a shared buffer used as a stack.
        var pending = World.Current.Stage.Settling;
        var first = pending.Count;
        foreach (var root in roots)
        {
            root.SpreadActivity(pending);
        }

        for (int i = first, end = pending.Count; i < end; i++)
        {
            pending[i].Settle();
        }

        pending.RemoveRange(first, pending.Count - first);
    }

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
        if (component.Overrides(Hook.Moved))
        {
            watchesPose = true;
            SpreadHearing();
        }
    }

    internal void Detach(Component component) => components.Remove(component);

    private void Refresh() => RefreshTogether(this);

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInTree == ShouldBeActive)
        {
            return;
        }

        ActiveInTree = !ActiveInTree;
        foreach (var component in components)
        {
            affected.Add(component);
            component.StopRoutines();
        }

        foreach (var child in children)
        {
            child.SpreadActivity(affected);
        }
    }

    private void Relocate(SceneObject? parent, Scene scene)
    {
        Siblings.Remove(this);
        Parent = parent;
        if (heardBelow)
        {
            heardBelow = false;
            SpreadHearing();
        }

        if (scene != Scene)
        {
            foreach (var item in Tree())
            {
                item.Scene = scene;
            }
        }

        Siblings.Add(this);
        TellPlaceChanged();
    }

    private void TellPlaceChanged()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].OnTreeChanged();
        }
    }
}
