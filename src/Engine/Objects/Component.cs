using System.Reflection;

namespace TUVA.Engine;

/// <summary>A behaviour attached to a <see cref="SceneObject"/>. Only the hooks it overrides cost time.</summary>
public abstract partial class Component : Entity
{
    private readonly ComponentType type;
    private bool enabled = true;
    private bool complete;
    private bool created;
    private bool dying;

    protected Component() => type = ComponentType.Of(GetType());

    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The name of the owner.</summary>
    public string Name => Owner.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Settle();
        }
    }

    /// <summary>
    /// Whether it is enabled on an active object: true from <see cref="OnEnable"/> until <see cref="OnDisable"/>.
    /// </summary>
    public bool IsRunning { get; private set; }

    /// <summary>Place in the world's creation order.</summary>
    internal long Serial { get; private set; }

    internal bool HasHadFirstFrame { get; set; }

    /// <summary>The hook lists that hold this component.</summary>
    internal Hook Enrolled { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.GetAll{T}"/>
    public T[] GetAll<T>() where T : class => Owner.GetAll<T>();

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>(bool includeInactive = false) where T : class => Owner.GetInParents<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAllInChildren{T}(bool)"/>
    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class => Owner.GetAllInChildren<T>(includeInactive);

    /// <summary>Destroys this component alone; its object stays.</summary>
    public sealed override void DestroyNow()
    {
        if (dying)
        {
            return;
        }

        BeginDying();
        FinishDying();
        Owner.Detach(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    internal bool Overrides(Hook hook) => (type.Overridden & hook) != 0;

    internal void AttachTo(SceneObject owner) => Owner = owner;

    /// <summary>All fields are set, so hooks may run from now on.</summary>
    internal void MarkComplete() => complete = true;

    internal void Author() => OnAuthor();

    /// <summary>Runs the hooks that are due after the owner's activity or <see cref="Enabled"/> has changed.</summary>
    internal void Settle()
    {
        if (complete && !created && !dying && Owner.ActiveInTree)
        {
            created = true;
            Serial = World.Current.Hooks.NextSerial();
            Call(Hook.Create);
        }

        // The creation hook may itself have enabled or disabled things, so the state is read only now.
        var shouldRun = created && enabled && !dying && Owner.ActiveInTree;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        OnTreeChanged();
        if (shouldRun)
        {
            World.Current.Hooks.Enrol(this);
        }

        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void BeginDying()
    {
        dying = true;
        Settle();
    }

    internal void FinishDying()
    {
        if (created)
        {
            created = false;
            Call(Hook.Destroy);
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>When it starts or stops running, or its object takes another place among its siblings or parents.</summary>
    internal virtual void OnTreeChanged()
    {
    }

    internal void Receive(string message)
    {
        try
        {
            type.Receiver(message)?.Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Calls a hook without parameters. What it throws is logged, and the frame goes on.</summary>
    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Moved: OnMoved(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.DrawGizmos: OnDrawGizmos(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>When a content builder adds the component, before the builder sets its fields.</summary>
    protected virtual void OnAuthor() { }

    /// <summary>Once, when the owner is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first recurring hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>
    /// At once, while running, when the owner is given a layer, or it or an object above it a pose or a parent.
    /// </summary>
    protected virtual void OnMoved() { }

    protected virtual void OnDrawGizmos() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has been created. The rest of its tree is still alive.</summary>
    protected virtual void OnDestroy() { }
}
