/*
 * Reflects over a component class once and caches which hooks it overrides and which parameterless
 * methods can answer a message by name. The walk goes from the class itself up to, but not
 * including, Component, level by level, so private methods of base classes are found too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TUVA.Engine;

/// <summary>What reflection tells about a kind of component, worked out once.</summary>
internal sealed class ComponentType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();

    private readonly Dictionary<string, MethodInfo> messages = [];

    private ComponentType(Type type)
    {
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(Declared))
            {
                if (method.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    // OnLateFrame gives "LateFrame" and so Hook.LateFrame; an override that
                    // matches no hook, such as OnTreeChanged, adds nothing.
                    Overridden |= Enum.TryParse<Hook>(method.Name.AsSpan("On".Length), out var hook) ? hook : Hook.None;
                }
                else if (method.GetParameters().Length == 0 && !method.IsGenericMethod)
                {
                    // The most derived level comes first, so its method wins over one of the same
                    // name further up.
                    messages.TryAdd(method.Name, method);
                }
            }
        }
    }

    public Hook Overridden { get; }

    public static ComponentType Of(Type type) => Known.GetOrAdd(type, static key => new ComponentType(key));

    /// <summary>The method without parameters that answers a message, if there is one.</summary>
    public MethodInfo? Receiver(string message) => messages.GetValueOrDefault(message);
}
