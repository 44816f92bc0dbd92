namespace TUVA.Engine;

/// <summary>What is to be destroyed, and when.</summary>
internal sealed class Graveyard
{
    private readonly List<(Entity Entity, float Due)> waiting = [];

    public void Schedule(Entity entity, float due) => waiting.Add((entity, due));

    public void DestroyDue(float now)
    {
        // Destruction hooks may schedule more, so the list can grow under the loop.
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            var entry = waiting[i];
            if (entry.Due <= now)
            {
                entry.Entity.DestroyNow();
            }
            else if (entry.Entity.IsAlive())
            {
                waiting[kept++] = entry;
            }
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
