/*
 * Decides from a type alone how its values enter a copied tree, and caches the decision for
 * TreeCopier. Records and components also get a list of fields and a constructor. A component's
 * own kind is Share, because a reference to one is never copied through its kind; its fields are
 * listed for filling the twin that the copier makes separately.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TUVA.Engine;

/// <summary>How the values of one type are copied, worked out once.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Known = new();
    private static readonly Type[] PlainCollections = [typeof(List<>), typeof(Queue<>), typeof(Stack<>)];

    private CopyPlan(Type type)
    {
        Kind = KindOf(type);
        if (Kind == CopyKind.Record || type.IsSubclassOf(typeof(Component)))
        {
            Fields = [.. FieldsOf(type).Select(PlanField)];
            Constructor = type.GetConstructor(Declared, Type.EmptyTypes);
        }
    }

    public CopyKind Kind { get; }

    /// <summary>The fields to copy, each with whether its value can be taken over as it is.</summary>
    public (FieldInfo Field, bool AsItIs)[] Fields { get; } = [];

    /// <summary>
    /// Null when the type has no parameterless constructor; a record is then created without
    /// running one.
    /// </summary>
    public ConstructorInfo? Constructor { get; }

    public static CopyPlan Of(Type type) => Known.GetOrAdd(type, static key => new CopyPlan(key));

    /// <summary>Whether the type holds no reference that could need following.</summary>
    public static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string)
        || (type.IsValueType && type.GetFields(Declared).All(field => IsPlain(field.FieldType)));

    /// <summary>
    /// The first match wins, so the order matters: entities and delegates declared in our own
    /// assemblies must be caught before IsOurs would make them records. Hashed collections are kept
    /// apart from the plain ones because a copied key may hash differently and has to be added
    /// anew.
    /// </summary>
    private static CopyKind KindOf(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return type switch
        {
            _ when IsPlain(type) => CopyKind.Share,
            _ when type.IsSubclassOf(typeof(Entity)) || type.IsDefined(typeof(SharedAttribute)) => CopyKind.Share,
            _ when type.IsArray => CopyKind.Array,
            _ when type.IsSubclassOf(typeof(Delegate)) => CopyKind.Delegate,
            _ when generic == typeof(Dictionary<,>) => CopyKind.Dictionary,
            _ when generic == typeof(HashSet<>) => CopyKind.Set,
            _ when type.IsValueType || PlainCollections.Contains(generic) || IsOurs(type) => CopyKind.Record,
            _ => CopyKind.Foreign,
        };
    }

    private static bool IsOurs(Type type) => type.Assembly.GetName().Name!.StartsWith("TUVA.", StringComparison.Ordinal);

    /// <summary>
    /// Goes level by level, since reflection does not list a base class's private fields on the
    /// derived type. Stopping at Component leaves its owner and life-cycle flags out of the copy.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type == null || type == typeof(Component)
        ? []
        : FieldsOf(type.BaseType).Concat(type.GetFields(Declared).Where(field => !field.IsDefined(typeof(TransientAttribute))));

    /// <summary>
    /// Judged by the declared type: a field declared as object is not plain, so its value is
    /// examined at each copy.
    /// </summary>
    private static (FieldInfo, bool) PlanField(FieldInfo field) =>
        (field, IsPlain(field.FieldType) || field.IsDefined(typeof(SharedAttribute)));
}
