using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>A circuit's layout: quick to load, since nothing is modelled. Distance 0 is the start and finish line.</summary>
public sealed class Circuit
{
    public const int GridSlots = 8;

    /// <summary>Metres beyond the painted edge that still grip like asphalt, kerb or no kerb.</summary>
    public const float KerbWidth = 1.3f;

    private const float GridSpacing = 8;
    private const float GridOffset = 3.2f;

    private static readonly string[] Names = ["parkland", "coast", "canyon", "harbour", "mountain", "city"];

    private Circuit(string name)
    {
        Name = name;
        (Track, Landscape) = ContentFiles.Read<CircuitDefinition>($"Circuits/Data/{name}.json");
        Route = CentreLine.Trace(Track);
        Bends = Bend.FindAll(Route);
    }

    public static int Count => Names.Length;

    public string Name { get; }

    public TrackDefinition Track { get; }

    public LandscapeDefinition Landscape { get; }

    public Route Route { get; }

    public IReadOnlyList<Bend> Bends { get; }

    public bool IsNight => Landscape.Sky.Darkness > 0.5f;

    /// <summary>A thick slab under the whole circuit, into which anything falls that gets past the barriers.</summary>
    public Bounds OutOfBounds
    {
        get
        {
            var area = Route.Extent.Grown(500);
            var lowest = Route.Points.Min(point => point.Position.Y);
            return Bounds.FromMinMax(area.Min.AtHeight(lowest - 60), area.Max.AtHeight(lowest - 8));
        }
    }

    /// <summary>The circuit of a level, from 0 up to <see cref="Count"/>.</summary>
    public static Circuit Load(int level) => new(Names[level]);

    /// <summary>The middle of a starting box, on the road's surface; slot 0 is pole position.</summary>
    public RoutePoint GridSlot(int slot)
    {
        var point = Route.At(-GridSpacing * (slot + 1));
        return point with { Position = point.Beside(slot % 2 == 0 ? -GridOffset : GridOffset) };
    }

    /// <summary>How much of the full run-off a side has at a point: 0 along a straight, 1 round a tight bend.</summary>
    public float RunOffShare(RoutePoint point, int side) =>
        Maths.InverseLerp(Track.Verge, Track.RunOff, point.Barrier(side) - point.HalfWidth);
}
