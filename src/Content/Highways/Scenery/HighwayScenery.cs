using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Highways;

/// <summary>
/// What is seen of a highway: a straight, level road along +z with its surface at y = 0. One long landscape, whose end meets
/// its start, is cut into pieces; they fit together only in their given order.
/// </summary>
public static class HighwayScenery
{
    public const int PieceCount = 16;
    public const float PieceLength = 120;

    /// <summary>Metres from the middle of the road to the face of either barrier.</summary>
    public const float BarrierOffset = 7.6f;

    private const int CellsPerPiece = (int)(PieceLength / Terrain.Cell);

    private static readonly string[] Files = ["sunny-forest", "rainy-forest", "snow", "desert"];

    /// <summary>The road of all the pieces, laid end to end.</summary>
    public static Route Route { get; } = new([.. Enumerable.Range(0, PieceCount + 1).Select(piece => new RoutePoint
    {
        Position = Origin(piece),
        Forward = Vector3.UnitZ,
        Distance = piece * PieceLength,
        HalfWidth = BarrierOffset + 0.1f,
        LeftBarrier = BarrierOffset,
        RightBarrier = BarrierOffset,
    })]);

    /// <summary>The long part of the work, which makes no scene object and so may run on any thread.</summary>
    public static Geometry Generate(HighwayMap map)
    {
        var landscape = new Landscape(Route, Read(map));
        var pieces = Enumerable.Range(0, PieceCount).AsParallel().AsOrdered().Select(index => Cut(landscape, index));
        return new Geometry(landscape, [.. pieces]);
    }

    /// <summary>
    /// Each piece spans z from 0 to <see cref="PieceLength"/>; its first child is the road, on the layer "Asphalt".
    /// </summary>
    public static SceneObject[] AddRoadPieces(Geometry geometry, SceneObject parent) =>
        [.. geometry.Pieces.Select((chunks, index) => AddPiece(parent, index, chunks, geometry.Landscape))];

    public static void AddSky(HighwayMap map, SceneObject parent) => Weather.AddSky(Read(map), parent);

    /// <summary>The skyline, which keeps itself centred on the camera.</summary>
    public static SceneObject AddHorizon(HighwayMap map, SceneObject parent) => Weather.AddSkyline(Read(map), parent);

    private static LandscapeDefinition Read(HighwayMap map) =>
        ContentFiles.Read<LandscapeDefinition>($"Highways/Data/{Files[(int)map]}.json");

    private static Vector3 Origin(int piece) => new(0, 0, piece * PieceLength);

    private static IEnumerable<PlacedProp> PropsOf(Landscape landscape, int piece) =>
        landscape.Props.Where(prop => (int)(prop.Position.Z / PieceLength) == piece);

    private static (string Name, Chunk Chunk)[] Cut(Landscape landscape, int index)
    {
        var origin = Origin(index);
        var props = PropsOf(landscape, index).OrderBy(prop => prop.Clearance).ToLookup(prop => prop.IsRemote);
        var road = new HighwayModel(Route, landscape, origin.Z, origin.Z + PieceLength);

        // The terrain has one more row of cells before the road's start.
        var land = landscape.Terrain.Patch(0, 1 + index * CellsPerPiece, landscape.Terrain.Cells.Columns, CellsPerPiece);
        return
        [
            ("Asphalt", Chunk.Of(road.Asphalt().MovedBy(-origin))),
            ("Edges", Chunk.Of(road.Edges(detailed: true).MovedBy(-origin), road.Edges(detailed: false).MovedBy(-origin))),
            ("Land", Chunk.Of(land.MovedBy(-origin))),
            ("Roadside", Chunk.Of([.. props[false]], origin)),
            ("Distance", Chunk.Of([.. props[true]], origin)),
        ];
    }

    private static SceneObject AddPiece(SceneObject parent, int index, (string Name, Chunk Chunk)[] chunks, Landscape landscape)
    {
        var materials = landscape.MaterialsAt(Origin(index));
        var piece = parent.AddChild($"Road {index + 1}");
        foreach (var (name, chunk) in chunks)
        {
            chunk.AddTo(piece, name, materials);
        }

        landscape.LightCars(piece, materials, new Area(-BarrierOffset, 0, 2 * BarrierOffset, PieceLength));
        landscape.AddRotors(PropsOf(landscape, index), piece, Origin(index));
        piece.Children[0].Layer = Layers.Index("Asphalt");
        return piece;
    }

    public sealed record Geometry(Landscape Landscape, (string Name, Chunk Chunk)[][] Pieces);
}
