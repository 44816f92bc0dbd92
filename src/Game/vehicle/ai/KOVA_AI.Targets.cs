/*
 * Supplies the targets for navigation. A trigger sphere collects tagged roots in targetsInZone,
 * CheckTargets prunes that list and picks the nearest as targetChase, and ChaseTarget or
 * FollowTarget sends the navigator there and sets raw pedals. Navigate calls these two: false
 * makes it stop the car, and true lets SettlePedals bring the pedals into range.
 */
namespace TUVA.Vehicle;

// Finding a tagged car, and chasing or following it.
public sealed partial class KOVA_AI
{
    /// <summary>The speed in km/h above which a chasing or following driver eases off in corners.</summary>
    private const float EasingSpeed = 30;

    private const float LeastPedal = 0.05f;

    public string targetTag = "Player";

    /// <summary>Metres within which a target is noticed.</summary>
    public int startChaseDistance = 300;
    public int startFollowDistance = 300;

    /// <summary>Metres kept behind a followed car.</summary>
    public int stopFollowDistance = 30;

    public List<SceneObject> targetsInZone = [];
    public SceneObject? targetChase;

    private SphereCollider detector = null!;

    /// <summary>
    /// Gives null for an empty list; of two equally near, the earlier one wins.
    /// </summary>
    public SceneObject? GetClosestEnemy(List<SceneObject> enemies)
    {
        SceneObject? closest = null;
        foreach (var enemy in enemies)
        {
            if (closest is null || SquaredDistanceTo(enemy) < SquaredDistanceTo(closest))
            {
                closest = enemy;
            }
        }

        return closest;
    }

    protected override void OnTriggerStay(Collider other)
    {
        var root = other.Owner.Root;
        // Roots are compared and stored, so a car with many colliders is listed once and the
        // driver's own is left out.
        if (!other.IsTrigger && root.Tag == targetTag && root != Owner.Root && !targetsInZone.Contains(root))
        {
            targetsInZone.Add(root);
        }
    }

    private float SquaredDistanceTo(SceneObject other) => Vector3.DistanceSquared(other.Position, Owner.Position);

    private void CreateDetector()
    {
        Owner.Layer = Layers.IgnoreRaycast;
        detector = Owner.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, 10));
    }

    private void DetectWithin(float radius)
    {
        detector.Enabled = radius > 0;
        if (radius > 0 && detector.Radius != radius)
        {
            detector.Radius = radius;
        }
    }

    private void CheckTargets()
    {
        // Runs backwards because RemoveAt shifts later entries down; going forwards would skip the
        // one after each removal.
        for (var i = targetsInZone.Count - 1; i >= 0; i--)
        {
            var target = targetsInZone[i];
            if (!target.IsAlive() || !target.ActiveInTree || SquaredDistanceTo(target) > startChaseDistance * startChaseDistance)
            {
                targetsInZone.RemoveAt(i);
            }
        }

        targetChase = GetClosestEnemy(targetsInZone);
    }

    private bool AimAtTarget(float within)
    {
        DetectWithin(within);
        // The target may have been destroyed since CheckTargets chose it.
        if (targetChase.IsAlive())
        {
            navigator.Destination = targetChase.Position;
        }

        return targetChase.IsAlive();
    }

    private bool ChaseTarget(float steer)
    {
        var hasTarget = AimAtTarget(startChaseDistance);
        if (hasTarget && !reversingNow)
        {
            // At full lock without a speed cap, EaseForCorner turns this into 5/6 throttle and 1/6
            // brake, and SettlePedals then cuts the throttle to 2/3.
            SetPedals(SpeedCap(CarController.absoluteSpeed), brake: 0);
            EaseForCorner(steer, when: CarController.speed > EasingSpeed);
        }

        return hasTarget;
    }

    private bool FollowTarget(float steer)
    {
        var hasTarget = AimAtTarget(startFollowDistance);
        if (hasTarget && !reversingNow)
        {
            // 1 with the whole gap to spare. The throttle is gone at five sixths of it, and the brake full at four fifths.
            var gap = Maths.Clamp01(GetPathLength(navigator) / stopFollowDistance);
            // With 27 of 30 m left, gap is 0.9: throttle 0.4 and brake 0.5, which SettlePedals
            // nets to no throttle. Without a path the length is 0, which asks for full brake.
            SetPedals((6 * gap - 5) * SpeedCap(CarController.absoluteSpeed), 5 - 5 * gap);
            EaseForCorner(steer, when: CarController.absoluteSpeed > EasingSpeed);
            throttleInput = throttleInput < LeastPedal ? 0 : throttleInput;
            brakeInput = brakeInput < LeastPedal ? 0 : brakeInput;
        }

        return hasTarget;
    }
}
