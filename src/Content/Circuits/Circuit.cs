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

    private Circuit(CircuitPlace place)
    {
        Place = place;
        (Track, Landscape) = ContentFiles.Read<CircuitDefinition>($"Circuits/Data/{place.Name}.json");
        Route = CentreLine.Trace(Track);
        Bends = Bend.FindAll(Route);
    }

    /// <summary>
    /// Every circuit, and the one table from which its scene, level and picture are found. Saves and preferences hold the build
    /// index and the scene's name, so neither changes once a circuit has shipped. Build index 0 is the menu's and 7 to 10 are
    /// the highways', so a new circuit takes 11 or above.
    /// </summary>
    public static IReadOnlyList<CircuitPlace> Places { get; } =
    [
        new("parkland", 1, "Scene_0"), new("coast", 2, "Scene_1"), new("canyon", 3, "Scene_2"),
        new("harbour", 4, "Scene_3"), new("mountain", 5, "Scene_4"), new("city", 6, "Scene_5"),
    ];

    public static int Count => Places.Count;

    public CircuitPlace Place { get; }

    public string Name => Place.Name;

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

    /// <summary>The circuit at a place in <see cref="Places"/>, from 0 up to <see cref="Count"/>.</summary>
    public static Circuit Load(int place) => new(Places[place]);

    public static Circuit Load(CircuitPlace place) => new(place);

    /// <summary>The circuit whose scene has a build index, if there is one.</summary>
    public static CircuitPlace? AtBuildIndex(int buildIndex) => Places.FirstOrDefault(place => place.BuildIndex == buildIndex);

    public static CircuitPlace Named(string name) => Places.FirstOrDefault(place => place.Name == name)
        ?? throw new InvalidDataException($"There is no circuit named \"{name}\" in {nameof(Circuit)}.{nameof(Places)}.");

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
