namespace TUVA.Engine;

/// <summary>
/// The current world's gravity, and questions about where its colliders are. A query without a layer mask sees every
/// layer but "Ignore Raycast". A ray does not see a collider that it starts inside, nor the back of a triangle.
/// </summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => PhysicsScene.Current.Gravity;
        set => PhysicsScene.Current.Gravity = value;
    }

    private static PhysicsScene FreshScene
    {
        get
        {
            var scene = PhysicsScene.Current;
            scene.Refresh();
            return scene;
        }
    }

    /// <summary>Finds the nearest collider along a ray. The direction may have any length.</summary>
    public static bool CastRay(
        Vector3 origin, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, LayerMask? layers = null, bool triggers = true) =>
        Found(FreshScene.Rays.Nearest(origin, direction, maxDistance, OrDefault(layers), triggers), out hit);

    /// <summary>
    /// Finds the nearest collider along each of several rays from one origin, as <see cref="CastRay"/> would, with one walk
    /// of the scene for them all. Each direction may have any length.
    /// </summary>
    public static void CastRays(
        Vector3 origin, ReadOnlySpan<Vector3> directions, float maxDistance, LayerMask layers, bool triggers,
        Span<RayHit?> hits) => FreshScene.Rays.Fan(origin, directions, maxDistance, layers, triggers, hits);

    /// <summary>As <see cref="CastRay"/>, but passing through every collider that belongs to a body.</summary>
    public static bool CastRayAtFixed(
        Vector3 origin, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, LayerMask? layers = null, bool triggers = true) =>
        Found(FreshScene.Rays.NearestFixed(origin, direction, maxDistance, OrDefault(layers), triggers), out hit);

    public static bool CastLine(Vector3 from, Vector3 to, out RayHit hit, LayerMask? layers = null, bool triggers = true) =>
        CastRay(from, to - from, out hit, Vector3.Distance(from, to), layers, triggers);

    /// <summary>Fills the list with one hit for each collider along a ray, nearest first.</summary>
    public static void CastRayAll(
        Vector3 origin, Vector3 direction, List<RayHit> hits,
        float maxDistance = float.PositiveInfinity, LayerMask? layers = null, bool triggers = true) =>
        FreshScene.Rays.All(origin, direction, maxDistance, OrDefault(layers), triggers, hits);

    /// <summary>Fills the list with the colliders that reach into a box.</summary>
    public static void OverlapBox(
        Vector3 center, Vector3 halfSize, Quaternion rotation, List<Collider> found,
        LayerMask? layers = null, bool triggers = true) =>
        FreshScene.Overlaps.InBox(new RigidPose(center, rotation), halfSize, OrDefault(layers), triggers, found);

    private static LayerMask OrDefault(LayerMask? layers) => layers ?? LayerMask.Castable;

    private static bool Found(RayHit? nearest, out RayHit hit)
    {
        hit = nearest.GetValueOrDefault();
        return nearest.HasValue;
    }
}
