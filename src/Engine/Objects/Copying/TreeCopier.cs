/*
 * Fills the components of a copied tree from their originals. The caller first registers every
 * object with Pair and every component with Blank, then calls CopyFields once. The twins map, from
 * original to copy, is consulted before anything is copied: it redirects references within the
 * tree, keeps shared values shared among the copies, and ends cycles. An entity missing from the
 * map is taken to be outside the tree and is shared.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace TUVA.Engine;

/// <summary>
/// Carries the fields of a tree's components into their twins, turning references into the tree towards the copy.
/// </summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Keyed by identity, so two separate records that compare equal still get a twin each.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    public void Pair(SceneObject original, SceneObject copy) => twins[original] = copy;

    public SceneObject CopyOf(SceneObject original) => (SceneObject)twins[original];

    /// <summary>Makes a component's twin, to be filled by <see cref="CopyFields()"/> once all twins exist.</summary>
    public Component Blank(Component original)
    {
        var twin = (Component)CopyPlan.Of(original.GetType()).Constructor!.Invoke(null);
        // The twin is neither complete nor created yet, so setting this runs no hook and does not
        // touch its missing owner.
        twin.Enabled = original.Enabled;
        twins[original] = twin;
        originals.Add(original);
        return twin;
    }

    public void CopyFields()
    {
        foreach (var original in originals)
        {
            var twin = (Component)twins[original];
            CopyFields(original, twin, CopyPlan.Of(original.GetType()));
            // This only permits hooks; they run at the next Settle.
            twin.MarkComplete();
        }
    }

    private void CopyFields(object original, object twin, CopyPlan plan)
    {
        foreach (var (field, asItIs) in plan.Fields)
        {
            var value = field.GetValue(original);
            // The value the twin's constructor made is passed along for the Foreign kind, which
            // keeps it if its type matches the original's.
            field.SetValue(twin, asItIs ? value : Copy(value, constructed: field.GetValue(twin)));
        }
    }

    private object? Copy(object? value, object? constructed = null)
    {
        if (value == null)
        {
            return null;
        }

        if (twins.TryGetValue(value, out var twin))
        {
            return twin;
        }

        var plan = CopyPlan.Of(value.GetType());
        return plan.Kind switch
        {
            CopyKind.Record => CopyRecord(value, plan),
            CopyKind.Array => CopyArray((Array)value),
            CopyKind.Delegate => CopyListeners((Delegate)value),
            CopyKind.Dictionary => CopyDictionary((IDictionary)value),
            CopyKind.Set => CopySet((IEnumerable)value),
            CopyKind.Foreign => constructed?.GetType() == value.GetType() ? constructed : value,
            _ => value,
        };
    }

    private object CopyRecord(object record, CopyPlan plan)
    {
        // Registered before its fields are filled: if A refers to B and B back to A, the second
        // visit to A finds this twin instead of recursing forever. Running the constructor gives
        // transient fields their initial values.
        var twin = twins[record] = plan.Constructor?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(record.GetType());
        CopyFields(record, twin, plan);
        return twin;
    }

    private Array CopyArray(Array array)
    {
        // Empty arrays are often one shared instance, and cannot change anyway.
        if (array.Length == 0)
        {
            return array;
        }

        // The clone already holds plain elements correctly; others still point at the originals
        // and are replaced one by one.
        var twin = (Array)(twins[array] = array.Clone());
        if (array.Rank == 1 && !CopyPlan.IsPlain(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
            {
                twin.SetValue(Copy(array.GetValue(i)), i);
            }
        }

        return twin;
    }

    /// <summary>
    /// A listener follows its target into the copy; a closure is a record like any other, so what it captured follows too.
    /// </summary>
    private Delegate? CopyListeners(Delegate listeners) => Delegate.Combine([.. listeners.GetInvocationList().Select(listener =>
        Copy(listener.Target) is var target && target == listener.Target
            ? listener
            : listener.Method.CreateDelegate(listener.GetType(), target))]);

    /// <summary>
    /// Entries are added anew rather than copied with their buckets, because a key's twin may have
    /// another hash code.
    /// </summary>
    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var twin = (IDictionary)EmptyLike(dictionary);
        foreach (DictionaryEntry entry in dictionary)
        {
            twin.Add(Copy(entry.Key)!, Copy(entry.Value));
        }

        return twin;
    }

    private object CopySet(IEnumerable set)
    {
        var twin = EmptyLike(set);
        // HashSet has no non-generic Add, so the method is looked up on the set's actual type.
        var add = set.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var item in set)
        {
            add.Invoke(twin, [Copy(item)]);
        }

        return twin;
    }

    /// <summary>
    /// Keeps the original's comparer, so keys are matched by the same rule, and registers the empty
    /// twin before its contents are copied, in case they refer back to it.
    /// </summary>
    private object EmptyLike(object hashed)
    {
        var comparer = hashed.GetType().GetProperty(nameof(HashSet<>.Comparer))!.GetValue(hashed);
        return twins[hashed] = Activator.CreateInstance(hashed.GetType(), comparer)!;
    }
}
