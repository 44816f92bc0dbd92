namespace TUVA.Desktop.Rendering;

/// <summary>What a quality level means to the renderer.</summary>
/// <param name="DetailReach">Multiplies the distances at which meshes simplify and vanish.</param>
/// <param name="LampReach">Metres from the camera at which lamps stop lighting their surroundings.</param>
/// <param name="LampsPerSurface">The most lamps that light one mesh.</param>
/// <param name="ShadowMapSize">Texels along a side of the shadow map.</param>
/// <param name="ShadowSpan">Metres along a side of the shadow map.</param>
/// <param name="SmoothsEdges">Whether edges are smoothed even without post-processing.</param>
internal sealed record QualityProfile(
    float DetailReach, float LampReach, int LampsPerSurface, int ShadowMapSize, float ShadowSpan, bool SmoothsEdges)
{
    private static readonly QualityProfile Low = new(0.7f, 60, LampPicker.Few, 768, 50, false);
    private static readonly QualityProfile Medium = new(1, 110, LampPicker.Many, 1024, 70, true);
    private static readonly QualityProfile High = new(1.35f, 160, LampPicker.Many, 1536, 100, true);

    public static QualityProfile Of(QualityLevel level) => level switch
    {
        QualityLevel.Low => Low,
        QualityLevel.Medium => Medium,
        _ => High,
    };
}
