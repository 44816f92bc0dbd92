namespace TUVA.Content.Cars;

/// <summary>How finely a car is modelled.</summary>
/// <param name="StationSpacing">Metres between the body's cross-sections.</param>
/// <param name="LayerStep">Metres between the layers of details; the depth buffer needs more from afar.</param>
/// <param name="IsFromAfar">Leaves out what is too small to see from afar: mirrors, pipes, skirts, lettering, recesses.</param>
internal sealed record Fineness(float StationSpacing, int ArchSegments, int WheelSegments, float LayerStep, bool IsFromAfar)
{
    public static readonly Fineness Showroom = new(0.24f, 14, 24, 0.0024f, false);
    public static readonly Fineness Traffic = new(0.6f, 8, 14, 0.004f, false);
    public static readonly Fineness Distant = new(1.1f, 4, 8, 0.01f, true);

    /// <summary>For a car so far off that it is a few dozen pixels long: the body's outline, glass, lamps and wheels.</summary>
    public static readonly Fineness Remote = new(2.4f, 2, 6, 0.02f, true);
}
