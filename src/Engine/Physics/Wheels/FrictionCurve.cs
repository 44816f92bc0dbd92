namespace TUVA.Engine;

/// <summary>
/// A tyre's grip by its slip: it rises to the extremum, falls to the asymptote and stays there.
/// The values are friction coefficients, and the stiffness scales them all.
/// </summary>
public record struct FrictionCurve(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1)
{
    private const float LeastSlip = 1e-3f;

    public static FrictionCurve DefaultForward => new(0.4f, 1, 0.8f, 0.5f);

    public static FrictionCurve DefaultSideways => new(0.2f, 1, 0.5f, 0.75f);

    /// <summary>The slip of the greatest grip, kept above zero so that slips can be measured in it.</summary>
    internal readonly float PeakSlip => MathF.Max(ExtremumSlip, LeastSlip);

    /// <summary>The friction coefficient at a slip of either sign.</summary>
    public readonly float Grip(float slip)
    {
        slip = MathF.Abs(slip);
        var stiffness = MathF.Max(Stiffness, 0);
        if (slip <= PeakSlip)
        {
            var rise = slip / PeakSlip;
            return ExtremumValue * rise * (2 - rise) * stiffness;
        }

        var fall = MathF.Min((slip - PeakSlip) / MathF.Max(AsymptoteSlip - PeakSlip, LeastSlip), 1);
        return float.Lerp(ExtremumValue, AsymptoteValue, fall * fall * (3 - 2 * fall)) * stiffness;
    }
}
