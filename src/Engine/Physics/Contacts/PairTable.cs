/*
 * Turns the touches found in one step into start, stay and end calls on components. A tracker
 * calls Mark for the touches it finds and then Report once, which tells both sides and sets the
 * surviving pairs to End. A pair still at End in the next Report was not marked in between, so its
 * touch is over. The dictionary finds a pair by its colliders, and the list gives the order of the
 * calls.
 */
namespace TUVA.Engine;

/// <summary>Remembers which pairs of colliders touch from step to step, and tells both sides what has changed.</summary>
internal sealed class PairTable(Action<Component, PairPhase, Contact> notify)
{
    private readonly Dictionary<(long, long), Pair> byPair = [];
    private readonly List<Pair> pairs = [];
    private readonly Stack<Pair> spare = [];
    private readonly List<Component> listeners = [];

    public bool Holds(Collider first, Collider second) => byPair.ContainsKey(Key(first, second));

    /// <summary>
    /// Report leaves surviving pairs at End, so this is true only for pairs marked since then,
    /// whereas Holds also counts those of the step before.
    /// </summary>
    public bool IsMarked(Collider first, Collider second) =>
        byPair.TryGetValue(Key(first, second), out var pair) && pair.Phase != PairPhase.End;

    /// <summary>Notes that a pair touches in this step, and returns its contact as <paramref name="own"/> sees it.</summary>
    public Contact Mark(Collider own, Collider other, Vector3 relativeVelocity)
    {
        if (!byPair.TryGetValue(Key(own, other), out var pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new Pair();
            pair.Phase = PairPhase.Start;
            byPair.Add(Key(own, other), pair);
            pairs.Add(pair);
            pair.Contact.Reset(own, other, relativeVelocity);
        }
        else if (pair.Phase == PairPhase.End)
        {
            // It touched in the last step and does so again; Reset drops the old points and
            // impulse.
            pair.Phase = PairPhase.Stay;
            pair.Contact.Reset(own, other, relativeVelocity);
        }
        else if (pair.Contact.OwnCollider != own)
        {
            // Already marked in this step from the other side, so the contact is turned round and
            // goes on adding up in the caller's view; the velocity passed in is ignored.
            pair.Contact.Reverse();
        }

        return pair.Contact;
    }

    /// <summary>Calls the hooks for this step. Every pair then counts as ending, until it is marked again.</summary>
    public void Report()
    {
        // With A at Start, B at End and C at Stay, B goes to the spares, C moves to index 1 and
        // the last slot is cut off.
        var kept = 0;
        for (var index = 0; index < pairs.Count; index++)
        {
            var pair = pairs[index];
            Report(pair.Phase, pair.Contact);
            if (pair.Phase == PairPhase.End)
            {
                byPair.Remove(Key(pair.Contact.OwnCollider, pair.Contact.Collider));
                pair.Contact.Reset(null!, null!, Vector3.Zero);
                spare.Push(pair);
            }
            else
            {
                pair.Phase = PairPhase.End;
                pairs[kept++] = pair;
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    /// <summary>
    /// Ordered by serial, so 7 with 3 and 3 with 7 both give (3, 7), and a reversed contact still
    /// finds its pair.
    /// </summary>
    private static (long, long) Key(Collider first, Collider second) =>
        (Math.Min(first.Serial, second.Serial), Math.Max(first.Serial, second.Serial));

    private void Report(PairPhase phase, Contact contact)
    {
        if (phase == PairPhase.End)
        {
            contact.Reset(contact.OwnCollider, contact.Collider, Vector3.Zero);
        }
        else if (phase == PairPhase.Start)
        {
            contact.IncludeWholeImpact();
        }

        TellOwnSide(phase, contact);
        contact.Reverse();
        TellOwnSide(phase, contact);
    }

    /// <summary>The listeners are copied first, since a hook may add components or switch them off.</summary>
    private void TellOwnSide(PairPhase phase, Contact contact)
    {
        var collider = contact.OwnCollider;
        listeners.Clear();
        AddListeners(collider.Owner);
        if (collider.Body is { } body && body.Owner != collider.Owner)
        {
            AddListeners(body.Owner);
        }

        foreach (var listener in listeners)
        {
            if (listener.IsRunning)
            {
                Tell(listener, phase, contact);
            }
        }
    }

    private void AddListeners(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            listeners.Add(component);
        }
    }

    private void Tell(Component listener, PairPhase phase, Contact contact)
    {
        // A hook that throws must not keep the others from being told, nor stop Report halfway
        // through the table.
        try
        {
            notify(listener, phase, contact);
        }
        catch (Exception fault)
        {
            Log.Exception(fault, listener);
        }
    }

    private sealed class Pair
    {
        public Contact Contact { get; } = new();

        public PairPhase Phase { get; set; }
    }
}
