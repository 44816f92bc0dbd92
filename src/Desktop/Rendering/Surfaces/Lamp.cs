namespace TUVA.Desktop.Rendering;

/// <summary>
/// A light as the shaders take it, relative to the eye. A pair side by side, such as headlamps, costs only one.
/// </summary>
internal struct Lamp(Light light, Vector3 position, float strength)
{
    /// <summary>The radiance beside a lamp of intensity 1.</summary>
    private const float UnitLight = 0.8f;

    /// <summary>Metres.</summary>
    private const float WidestPair = 1.9f;

    /// <summary>Degrees. A cone up to this wide fits a much smaller sphere than its range does.</summary>
    private const float NarrowCone = 110;

    private readonly Vector3 direction = light.Kind == LightKind.Spot ? light.Owner.Forward : Vector3.Zero;
    private readonly float range = light.Range;
    private readonly float edge = MathF.Cos(float.DegreesToRadians(light.SpotAngle / 2));
    private readonly bool isNarrow = light is { Kind: LightKind.Spot, SpotAngle: <= NarrowCone };
    private Vector3 position = position;
    private Vector3 radiance = light.Color.Linear() * strength * UnitLight;

    /// <summary>The lower, the more it matters to the picture.</summary>
    public float Rank { get; } =
        (position.Length() + 4) / light.Range * (light.RenderMode == LightRenderMode.PerPixel ? 0.5f : 1);

    /// <summary>Of the sphere round all that it lights.</summary>
    public readonly float Radius => isNarrow ? range / (2 * edge) : range;

    public readonly Vector3 Center => isNarrow ? position + direction * Radius : position;

    public readonly bool Reaches(in Placed place) =>
        place.DistanceTo(Center) < Radius
        && Vector3.Dot(place.Center - position, direction) + Vector3.Dot(place.Extents, Vector3.Abs(direction)) >= 0;

    public readonly bool IsTwinOf(in Lamp other) =>
        Vector3.Distance(position, other.position) < WidestPair
        && Vector3.DistanceSquared(direction, other.direction) < 0.05f
        && MathF.Abs(range - other.range) < range / 4;

    public void Absorb(in Lamp twin)
    {
        position = Vector3.Lerp(position, twin.position, twin.radiance.Length() / (radiance + twin.radiance).Length());
        radiance += twin.radiance;
    }

    /// <summary>In the shader, the cone runs from 0 at its edge to 1 well inside.</summary>
    public readonly void Write(Span<Vector4> target)
    {
        var sharpness = 1.2f / MathF.Max(1 - edge, 0.001f);
        target[0] = new Vector4(position, 1 / (range * range));
        target[1] = direction == Vector3.Zero ? Vector4.UnitW : new Vector4(direction, -edge) * sharpness;
        target[2] = new Vector4(radiance, 0);
    }
}
