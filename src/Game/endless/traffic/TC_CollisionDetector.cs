using TUVA.Data;

namespace TUVA.Gameplay;

/// <summary>
/// A traffic car's eyes, on the trigger volume in front of it: it watches the car ahead and looks for a free lane.
/// </summary>
public sealed class TC_CollisionDetector : Component
{
    public const string TrafficLayer = "TrafficCarCollider";

    public TrafficCar trafficCar = null!;

    /// <summary>The car has caught up with another, and keeps to that one's top speed.</summary>
    public bool shouldGetSlow;
    public float requiredSpeed;

    private readonly List<Collider> found = [];
    private EndlessModeProperties tuning = null!;
    private BoxCollider boxCollider = null!;
    private int trafficLayer;

    /// <summary>Whether the next lane is free of traffic, for about four car lengths ahead and behind.</summary>
    /// <param name="displacement_Z">Metres by which the stretch that is checked lies ahead of the car's middle.</param>
    public bool CheckShouldChangeLine(TrafficCar.ChangingLines changingLines, float targetPoint_X, float displacement_Z)
    {
        // The box is wider than a lane, so it starts at the lane's middle, where the car that asks cannot reach into it.
        var halfSize = boxCollider.Size;
        var outwards = changingLines == TrafficCar.ChangingLines.Right ? halfSize.X : -halfSize.X;
        var center = new Vector3(targetPoint_X + outwards, Owner.Position.Y, Owner.Position.Z + displacement_Z);
        Physics.OverlapBox(center, halfSize, Quaternion.Identity, found, triggers: false);
        return !found.Exists(static collider => collider.Body?.Get<TrafficCar>() != null);
    }

    protected override void OnCreate()
    {
        tuning = EndlessModeProperties.Instance;
        boxCollider = Get<BoxCollider>()!;
        trafficLayer = Layers.Index(TrafficLayer);
    }

    protected override void OnFrame()
    {
        if (shouldGetSlow)
        {
            trafficCar.maximumSpeed = requiredSpeed;
        }
    }

    protected override void OnTriggerStart(Collider other)
    {
        OnTriggerStay(other);
        if (other.Owner.Layer != trafficLayer)
        {
            return;
        }

        var (own, ahead) = (Owner.Root, other.Owner.Root);
        Log.Info($"{own.Name} has detected the {ahead.Name}");
        if (ahead.Get<TrafficCar>() is { } carAhead)
        {
            (requiredSpeed, shouldGetSlow) = (carAhead.maximumSpeed, true);
            Log.Info($"{own.Name} should get slow from {carAhead.maximumSpeed} to {requiredSpeed}");
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.IsTrigger && tuning.IsTraffic(other.Owner))
        {
            trafficCar.distance = Vector3.Distance(trafficCar.Owner.Position, other.Owner.Position);
        }
    }
}
