namespace TUVA.Engine;

/// <summary>How a body's mass is spread, estimated by taking each solid collider as the box that bounds it.</summary>
/// <param name="Center">In the body's frame.</param>
/// <param name="InertiaPerKilogram">About the body's axes through <paramref name="Center"/>.</param>
internal readonly record struct MassDistribution(Vector3 Center, Vector3 InertiaPerKilogram)
{
    /// <summary>Metres. A flat collider still needs some inertia about every axis.</summary>
    private const float LeastThickness = 0.05f;

    /// <summary>Of a body without solid colliders.</summary>
    public static MassDistribution Empty => new(Vector3.Zero, Vector3.One);

    public static MassDistribution Of(List<Collider> colliders)
    {
        float volume = 0;
        var firstMoment = Vector3.Zero;
        var secondMoment = Vector3.Zero;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger)
            {
                continue;
            }

            var box = collider.BoundsInBody;
            var size = Vector3.Max(box.Size, new Vector3(LeastThickness));
            var share = size.X * size.Y * size.Z;
            volume += share;
            firstMoment += box.Center * share;
            secondMoment += (box.Center * box.Center + size * size / 12) * share;
        }

        if (volume == 0)
        {
            return Empty;
        }

        var center = firstMoment / volume;
        var spread = secondMoment / volume - center * center;
        return new MassDistribution(center, new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y));
    }
}
