namespace TUVA.Content.Cars;

/// <summary>How finely a car is modelled.</summary>
/// <param name="StationSpacing">Metres between the body's cross-sections.</param>
/// <param name="LayerStep">Metres between the layers of details; the depth buffer needs more from afar.</param>
internal sealed record Fineness(float StationSpacing, int ArchSegments, int WheelSegments, float LayerStep)
{
    public static readonly Fineness Showroom = new(0.24f, 14, 24, 0.0024f);
    public static readonly Fineness Traffic = new(0.6f, 8, 14, 0.004f);
    public static readonly Fineness Distant = new(1.1f, 4, 8, 0.01f);
}
