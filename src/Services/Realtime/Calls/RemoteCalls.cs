/*
 * Runs incoming remote calls by reflection. Deliver goes through the components of the view, looks
 * up a handler by the method name in the call, and invokes it once the sender and the arguments
 * pass. Handlers are gathered per component type on first use and kept in a static table.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TUVA.Services;

/// <summary>Finds the method that a remote call names, and runs it if the sender and the arguments are right.</summary>
internal static class RemoteCalls
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Handler>> HandlersByType = new();

    public static void Deliver(NetView view, NetPlayer sender, Invocation call)
    {
        foreach (var component in view.GetAll<Component>())
        {
            if (HandlersByType.GetOrAdd(component.GetType(), FindHandlers).TryGetValue(call.Method, out var handler)
                && handler.Allows(sender, view) && handler.Accepts(call.Arguments))
            {
                // For a method taking (int, NetPlayer), the arguments [5] become [5, sender].
                var arguments = handler.WantsSender ? [.. call.Arguments, sender] : call.Arguments;
                // Without wrapping, the method's own exception reaches the guard, not a
                // TargetInvocationException around it.
                Log.Guard(() => handler.Method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            }
        }
    }

    /// <summary>
    /// Marked methods need distinct names within a type, since ToDictionary throws on two
    /// overloads. Private methods of a base class are not found.
    /// </summary>
    private static Dictionary<string, Handler> FindHandlers(Type type) => type
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(method => method.IsDefined(typeof(RemoteCallAttribute)))
        .ToDictionary(method => method.Name, method => new Handler(method));

    private sealed class Handler
    {
        private readonly CallSender from;
        private readonly Type[] argumentTypes;

        public Handler(MethodInfo method)
        {
            Type[] types = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
            Method = method;
            WantsSender = types.LastOrDefault() == typeof(NetPlayer);
            argumentTypes = WantsSender ? types[..^1] : types;
            from = method.GetCustomAttribute<RemoteCallAttribute>()!.From;
        }

        public MethodInfo Method { get; }

        public bool WantsSender { get; }

        public bool Allows(NetPlayer sender, NetView view) => from switch
        {
            CallSender.Master => sender.IsMaster,
            CallSender.Owner => sender == view.Player,
            _ => true,
        };

        /// <summary>
        /// Count, order and exact types must match: an int sent for a float parameter is refused,
        /// not converted.
        /// </summary>
        public bool Accepts(object[] arguments) =>
            arguments.Select(argument => argument.GetType()).SequenceEqual(argumentTypes) && arguments.All(Finite.Is);
    }
}
