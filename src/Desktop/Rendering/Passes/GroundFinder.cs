namespace TUVA.Desktop.Rendering;

/// <summary>Finds the scenery under an object.</summary>
internal static class GroundFinder
{
    /// <summary>Metres above the object at which the search starts, since springs can press it into the road.</summary>
    private const float Headroom = 0.6f;

    /// <summary>Where a scene has no solid ground, such as a showroom, the object is taken to stand on it.</summary>
    public static GroundSpot Under(SceneObject owner, Vector3 ownUp)
    {
        var start = owner.Position + Vectors.Up * Headroom;
        if (!Physics.CastRayAtFixed(start, Vectors.Down, out var hit, maxDistance: 30, triggers: false))
        {
            return new GroundSpot(owner.Position, ownUp, 0);
        }

        // A car on its wheels lies more truly along the road than one triangle of a kerb does.
        var drop = hit.Distance - Headroom;
        return new GroundSpot(hit.Point, drop < 0.2f && ownUp.Y > 0.9f ? ownUp : hit.Normal, drop);
    }
}
