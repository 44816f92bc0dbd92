using Jitter2.Collision;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>
/// Casts rays into the solver's tree. The filter of the cast under way is kept in fields, so a cast allocates nothing.
/// </summary>
internal sealed class RayCaster
{
    /// <summary>Metres. An endless ray would overflow the tree's arithmetic.</summary>
    private const float LongestRay = 1e6f;

    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre isCandidate;
    private readonly DynamicTree.RayCastFilterPost isFromOutside = result => result.Normal.LengthSquared() > 0;
    private readonly List<Collider> alreadyHit = [];
    /// <summary>What the rays under way may hit, found in one walk of the tree.</summary>
    private readonly List<IDynamicTreeProxy> candidates = [];

    private LayerMask layers;
    private bool seesTriggers;
    private bool seesOnlyFixed;
    private Wheel? wheel;
    private Body? wheelBody;
    private Body? gatheredFor;
    private JBoundingBox gathered;  // where the wheels' candidates were found

    public RayCaster(DynamicTree tree)
    {
        this.tree = tree;
        isCandidate = proxy => proxy is IColliderShape shape && Sees(shape.Collider);
    }

    public RayHit? Nearest(Vector3 origin, Vector3 direction, float length, LayerMask mask, bool triggers)
    {
        (layers, seesTriggers, wheel, seesOnlyFixed) = (mask, triggers, null, false);
        return Cast(origin, direction, length);
    }

    /// <summary>The nearest hit on a collider of no body: the ground and whatever else stands fixed.</summary>
    public RayHit? NearestFixed(Vector3 origin, Vector3 direction, float length, LayerMask mask, bool triggers)
    {
        (layers, seesTriggers, wheel, seesOnlyFixed) = (mask, triggers, null, true);
        return Cast(origin, direction, length);
    }

    /// <summary>The nearest hit along each ray, from candidates found in one walk of the tree for the box of them all.</summary>
    public void Fan(
        Vector3 origin, ReadOnlySpan<Vector3> directions, float length, LayerMask mask, bool triggers, Span<RayHit?> hits)
    {
        (layers, seesTriggers, wheel, seesOnlyFixed) = (mask, triggers, null, false);
        var reach = MathF.Min(length, LongestRay);
        var (low, high) = (origin, origin);
        foreach (var direction in directions)
        {
            var end = origin + Vector3.Normalize(direction) * reach;
            (low, high) = (Vector3.Min(low, end), Vector3.Max(high, end));
        }

        // The candidates are for these rays alone, and no wheel's.
        gatheredFor = null;
        candidates.Clear();
        if (float.IsFinite((low + high).LengthSquared()))
        {
            tree.Query(candidates, new JBoundingBox(low, high));
        }

        for (var i = 0; i < directions.Length; i++)
        {
            hits[i] = CastAmong(origin, Vector3.Normalize(directions[i]), reach);
        }
    }

    /// <summary>The first hit of each collider, nearest first.</summary>
    public void All(Vector3 origin, Vector3 direction, float length, LayerMask mask, bool triggers, List<RayHit> hits)
    {
        hits.Clear();
        while (Nearest(origin, direction, length, mask, triggers) is { } hit)
        {
            hits.Add(hit);
            alreadyHit.Add(hit.Collider);
        }

        alreadyHit.Clear();
    }

    /// <summary>
    /// Finds once what the wheels of a body may stand on in this step, in a box that holds all their rays, so that each
    /// wheel tests only that rather than walking the tree again.
    /// </summary>
    public void GatherGround(Body body, Vector3 low, Vector3 high)
    {
        candidates.Clear();
        (gatheredFor, gathered) = (body, new JBoundingBox(low, high));
        tree.Query(candidates, gathered);
    }

    public RayHit? ForWheel(Wheel caster, Body body, Vector3 origin, Vector3 direction, float length)
    {
        (wheel, wheelBody) = (caster, body);
        var along = Vector3.Normalize(direction);
        var isGathered = body == gatheredFor && gathered.Contains(origin) && gathered.Contains(origin + along * length);
        return isGathered ? CastAmong(origin, along, length) : Cast(origin, direction, length);
    }

    private RayHit? Cast(Vector3 origin, Vector3 direction, float length)
    {
        var along = Vector3.Normalize(direction);
        if (!float.IsFinite((origin + along).LengthSquared()) || !(length > 0))
        {
            return null;
        }

        var reach = MathF.Min(length, LongestRay);
        return tree.RayCast(origin, along, reach, isCandidate, isFromOutside, out var proxy, out var normal, out var distance)
            ? new RayHit(((IColliderShape)proxy!).Collider, origin + along * distance, Vector3.Normalize(normal), distance)
            : null;
    }

    /// <summary>The same as a cast into the tree, for a ray that lies wholly in the box the candidates came from.</summary>
    private RayHit? CastAmong(Vector3 origin, Vector3 along, float length)
    {
        if (!float.IsFinite((origin + along).LengthSquared()) || !(length > 0))
        {
            return null;
        }

        (IDynamicTreeProxy? Proxy, JVector Normal, float Distance) nearest = (null, default, length);
        foreach (var proxy in candidates)
        {
            if (proxy is IRayCastable shape && isCandidate(proxy)
                && shape.RayCast(origin, along, out var normal, out var distance) && distance < nearest.Distance
                && isFromOutside(new DynamicTree.RayCastResult { Entity = proxy, Normal = normal, Lambda = distance }))
            {
                nearest = (proxy, normal, distance);
            }
        }

        return nearest.Proxy is { } hit
            ? new RayHit(((IColliderShape)hit).Collider, origin + along * nearest.Distance, Vector3.Normalize(nearest.Normal),
                nearest.Distance)
            : null;
    }

    private bool Sees(Collider collider) => wheel != null
        ? IsGround(collider, wheel)
        : layers.Contains(collider.Owner.Layer) && (seesTriggers || !collider.IsTrigger) && !alreadyHit.Contains(collider)
            && !(seesOnlyFixed && collider.Body is not null);

    private bool IsGround(Collider collider, Wheel caster) =>
        !collider.IsTrigger
        && !collider.ExcludedLayers.Contains(caster.Owner.Layer)
        && !CollisionRules.AreOne(collider.Body, wheelBody);
}
