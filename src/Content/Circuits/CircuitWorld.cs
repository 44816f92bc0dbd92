using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>Builds everything of a circuit that is there without a race: road, barriers, colliders, scenery and sky.</summary>
public static class CircuitWorld
{
    // Metres along the side of a chunk of props.
    private const float NearPlot = 110;
    private const float RemotePlot = 260;

    private const int TerrainChunkCells = 24;

    /// <summary>Says after each step how much of it is done.</summary>
    public static IEnumerable<float> BuildInSteps(Circuit circuit, SceneObject root)
    {
        var generating = Task.Run(() => Generate(circuit));
        TrackColliders.Add(circuit, root.AddChild("Colliders"));
        Cones.Add(circuit, root.AddChild("Cones"));
        StartLights.AddTo(root, circuit.Route.At(0));
        Weather.AddSky(circuit.Landscape, root);
        foreach (var progress in SceneLoad.StepsDuring(generating, from: 0, to: 1))
        {
            yield return progress;
        }

        var (landscape, chunks) = generating.GetAwaiter().GetResult();
        var materials = landscape.MaterialsAt(Vector3.Zero);
        var scenery = root.AddChild("Scenery");
        foreach (var chunk in chunks.Where(chunk => chunk.Slots.Length > 0))
        {
            chunk.AddTo(scenery, "Chunk", materials);
        }

        landscape.LightCars(scenery, materials, landscape.Light.Area);
        landscape.AddRotors(landscape.Props, scenery);
        landscape.AddWater(scenery);
        Weather.AddSkyline(circuit.Landscape, scenery, materials[Surface.Clad]);
    }

    private static (Landscape Landscape, Chunk[] Chunks) Generate(Circuit circuit)
    {
        var landscape = new Landscape(circuit.Route, circuit.Landscape, planter => TrackFurniture.Place(circuit, planter));
        Func<Chunk>[] jobs =
            [.. new TrackModel(circuit, landscape).Sections(), .. PropChunks(landscape), .. TerrainChunks(landscape.Terrain)];
        var chunks = new Chunk[jobs.Length];
        Parallel.For(0, jobs.Length, i => chunks[i] = jobs[i]());
        return (landscape, chunks);
    }

    /// <summary>
    /// Small props are kept apart, to be dropped in the distance. Remote ones never change, so their chunks are larger.
    /// </summary>
    private static IEnumerable<Func<Chunk>> PropChunks(Landscape landscape) => landscape.Props
        .GroupBy(prop => (prop.IsSmall, prop.IsRemote, Plot(prop)))
        .Select(group => (Func<Chunk>)(() => Chunk.Of([.. group.OrderBy(prop => prop.Clearance)])));

    private static Vector2 Plot(PlacedProp prop) =>
        Vector2.Round(prop.Position.OnMap() / (prop.IsRemote ? RemotePlot : NearPlot));

    private static IEnumerable<Func<Chunk>> TerrainChunks(Terrain terrain) =>
        from row in Enumerable.Range(0, (terrain.Cells.Rows - 1) / TerrainChunkCells + 1)
        from column in Enumerable.Range(0, (terrain.Cells.Columns - 1) / TerrainChunkCells + 1)
        select (Func<Chunk>)(() =>
            Chunk.Of(terrain.Patch(column * TerrainChunkCells, row * TerrainChunkCells, TerrainChunkCells, TerrainChunkCells)));
}
