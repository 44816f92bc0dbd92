namespace TUVA.Engine;

/// <summary>What a tyre can give along one axis for one sub-step.</summary>
/// <param name="Compliance">Metres a second of sliding for each newton.</param>
/// <param name="Limit">The greatest force, in newtons.</param>
internal readonly record struct Traction(float Compliance, float Limit)
{
    private const float LeastCombinedSlip = 1e-3f;
    private const float LeastForce = 1e-6f;

    /// <param name="combinedSlip">Of both axes together, where 1 is the peak of the curve.</param>
    /// <param name="slipScale">The sliding speed, in metres a second, that counts as a slip of 1.</param>
    public static Traction Of(in FrictionCurve curve, float combinedSlip, float slipScale, float load)
    {
        var slip = MathF.Max(combinedSlip, LeastCombinedSlip) * curve.PeakSlip;
        var force = load * curve.Grip(slip);
        return force < LeastForce
            ? default
            : new Traction(slip * slipScale / force, combinedSlip > 1 ? force : load * curve.Grip(curve.PeakSlip));
    }

    /// <param name="give">Metres a second by which one newton changes the sliding speed in this sub-step.</param>
    public float ForceAgainst(float slidingSpeed, float give) =>
        Limit > 0 ? Math.Clamp(-slidingSpeed / (Compliance + give), -Limit, Limit) : 0;
}
