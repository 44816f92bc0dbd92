namespace TUVA.Vehicle;

// A fan of five rays from the front axle, which steers the car away from what it is about to hit.
public sealed partial class KOVA_AI
{
    /// <summary>The correction beyond which the driver forgets its route until it is clear.</summary>
    private const float UrgentCorrection = 0.5f;

    public bool useRaycasts = true;

    /// <summary>Metres.</summary>
    public float raycastLength = 8;

    /// <summary>Degrees from straight ahead to the outer rays.</summary>
    public float raycastAngle = 20;

    public LayerMask obstacleLayers = LayerMask.All;

    public SceneObject? obstacle;
    public bool raycasting;

    /// <summary>The steering that the rays ask for, -1..1.</summary>
    public float rayInput;
    public bool ignoreWaypointNow;

    private readonly RayHit?[] obstacleHits = new RayHit?[5];

    private void LookForObstacles()
    {
        var (inner, outer) = ((int)(raycastAngle / 3), (int)raycastAngle);
        var origin = Owner.Position + Owner.Forward * Nose;
        obstacle = null;
        rayInput = 0;
        ReadOnlySpan<int> angles = [0, inner, outer, -outer, -inner];
        Span<Vector3> directions = stackalloc Vector3[angles.Length];
        for (var i = 0; i < angles.Length; i++)
        {
            directions[i] = Rotations.AngleAxis(angles[i], Owner.Up).Rotate(Owner.Forward);
        }

        Physics.CastRays(origin, directions, raycastLength, obstacleLayers, triggers: false, obstacleHits);
        for (var i = 0; i < angles.Length; i++)
        {
            if (obstacleHits[i] is { } hit && IsObstacle(hit.Collider))
            {
                obstacle = hit.Collider.Owner;
                rayInput -= Math.Sign(angles[i]) * (1 - Maths.Clamp01(hit.Distance / raycastLength));
            }
        }

        rayInput = Maths.Clamp(rayInput, -1, 1);
        raycasting = obstacle is not null;
        ignoreWaypointNow = MathF.Abs(rayInput) > UrgentCorrection;
    }

    private bool IsObstacle(Collider collider) => collider.Owner.Root != Owner.Root && navigationMode switch
    {
        NavigationMode.ChaseTarget => targetChase is null || !collider.Owner.IsWithin(targetChase),
        NavigationMode.Off => false,
        _ => true,
    };
}
