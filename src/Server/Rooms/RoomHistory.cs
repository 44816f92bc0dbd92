/*
 * Keeps spawns and buffered calls in one ordered list, which the room replays to each newcomer,
 * and the ids of living views in a set beside it. Forgetting a view or an actor clears both, so no
 * replayed call refers to a view forgotten before.
 */
namespace TUVA.Server.Rooms;

/// <summary>What a late joiner has to catch up on: the living objects and the buffered calls, in the order they came.</summary>
internal sealed class RoomHistory
{
    private readonly List<Entry> entries = [];
    private readonly HashSet<int> views = [];

    public IEnumerable<Notice> Notices => entries.Select(entry => entry.Notice);

    public IReadOnlySet<int> Views => views;

    public bool HasView(int viewId) => views.Contains(viewId);

    public bool TryAddView(Notice.Spawned spawned)
    {
        var viewId = spawned.Order.ViewId;
        var actor = ViewIds.CreatorOf(viewId);
        // The count is tested before the id is added, so a refusal leaves the set unchanged; an id
        // already present is refused too.
        if (views.Count(view => ViewIds.CreatorOf(view) == actor) >= RoomLimits.ViewsOfPlayer || !views.Add(viewId))
        {
            return false;
        }

        entries.Add(new Entry(actor, viewId, spawned, 0));
        return true;
    }

    /// <param name="bytes">The call's size on the wire.</param>
    public void AddCall(Notice.Called call, int bytes)
    {
        bool IsSendersCall(Entry entry) => entry.Actor == call.Sender && entry.Notice is Notice.Called;

        // Drops the sender's oldest calls until the new one fits both bounds. Running out of calls
        // also ends the loop, so one that alone exceeds the byte bound is still kept.
        while (entries.Where(IsSendersCall).ToList() is { Count: > 0 } calls
            && (calls.Count >= RoomLimits.BufferedCallsOfPlayer
                || calls.Sum(entry => entry.Bytes) + bytes > RoomLimits.BufferedBytesOfPlayer))
        {
            entries.Remove(calls[0]);
        }

        entries.Add(new Entry(call.Sender, call.Invocation.ViewId, call, bytes));
    }

    public void ForgetView(int viewId)
    {
        views.Remove(viewId);
        entries.RemoveAll(entry => entry.ViewId == viewId);
    }

    public void ForgetActor(int actor)
    {
        views.RemoveWhere(view => ViewIds.CreatorOf(view) == actor);
        // Calls by others on the leaver's views go too, as their spawns are no longer replayed.
        entries.RemoveAll(entry => entry.Actor == actor || ViewIds.CreatorOf(entry.ViewId) == actor);
    }

    private sealed record Entry(int Actor, int ViewId, Notice Notice, int Bytes);
}
