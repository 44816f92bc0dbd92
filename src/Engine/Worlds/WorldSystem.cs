namespace TUVA.Engine;

/// <summary>
/// A service that lives as long as its world and takes part in its frames. <see cref="World.Get{T}"/> makes it on first use.
/// The phases are listed in the order of a frame.
/// </summary>
[Shared]
public abstract class WorldSystem
{
    /// <summary>Before any hook: the time to read input.</summary>
    protected internal virtual void OnFrameBegin() { }

    /// <summary>In each physics step, after the components' hooks.</summary>
    protected internal virtual void OnStep() { }

    /// <summary>After the physics steps, in every frame.</summary>
    protected internal virtual void OnAfterSteps() { }

    /// <summary>
    /// After the callbacks from other threads and before the frame hooks: the time for interface and network events.
    /// </summary>
    protected internal virtual void OnEvents() { }

    /// <summary>After the frame hooks, routines and delayed calls, before the late hooks.</summary>
    protected internal virtual void OnBeforeLateFrame() { }

    /// <summary>After the late hooks, when everything stands where it will be drawn.</summary>
    protected internal virtual void OnBeforeDraw() { }

    /// <summary>After drawing, before the end-of-frame routines.</summary>
    protected internal virtual void OnAfterDraw() { }

    /// <summary>After drawing and destruction.</summary>
    protected internal virtual void OnFrameEnd() { }

    /// <summary>After the old scene has been destroyed, before the new one wakes.</summary>
    protected internal virtual void OnSceneChange() { }

    /// <summary>After every object of the world has been destroyed.</summary>
    protected internal virtual void OnDispose() { }
}
