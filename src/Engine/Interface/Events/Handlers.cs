namespace TUVA.Engine;

/// <summary>Finds the components that an event goes to.</summary>
internal static class Handlers
{
    /// <summary>The object itself, or its nearest ancestor, that has a running <typeparamref name="T"/>.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start) where T : class
    {
        var candidate = start;
        while (candidate is not null && !Has<T>(candidate))
        {
            candidate = candidate.Parent;
        }

        return candidate;
    }

    public static bool Has<T>(SceneObject target) where T : class
    {
        for (var index = 0; index < target.Components.Count; index++)
        {
            if (target.Components[index] is T and Component { IsRunning: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The control hears last, so that the others see the state from before it acted.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> handle) where T : class
    {
        if (!target.IsAlive())
        {
            return;
        }

        for (var index = 0; index < target.Components.Count; index++)
        {
            if (target.Components[index] is T handler and Component { IsRunning: true } and not Interactive)
            {
                handle(handler, pointer);
            }
        }

        if (target.Get<Interactive>() is T control and Component { IsRunning: true })
        {
            handle(control, pointer);
        }
    }

    public static void Click(SceneObject? target, PointerEvent pointer) =>
        Send<IClickHandler>(target, pointer, static (handler, pointer) => handler.OnPointerClick(pointer));
}
