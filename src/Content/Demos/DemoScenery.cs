using TUVA.Content.Circuits;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Demos;

/// <summary>Gathers the props of a demo scene, and merges them under the sky of the parkland circuit.</summary>
internal sealed class DemoScenery
{
    private const float ChunkSize = 80;
    private const float BeltSpacing = 11;

    private static readonly string[] Trees = ["oak", "oak", "fir", "birch", "poplar", "maple"];

    private readonly LandscapeDefinition landscape = Circuit.Load(0).Landscape;
    private readonly LeafSheet leaves = new();
    private readonly List<PlacedProp> placed = [];
    private readonly Dice dice = new(seed: 12);
    private readonly PropLibrary library;
    private readonly SceneObject root;

    public DemoScenery(SceneObject parent)
    {
        root = parent.AddChild("Scenery");
        library = new PropLibrary(leaves, landscape);
    }

    /// <summary>Places a prop of the library. Before it is turned, its front faces -z.</summary>
    public void Place(string name, float x, float z, float yaw = 0) =>
        placed.Add(new(library.Next(name), new Vector3(x, 0, z), yaw));

    /// <summary>Makes an upright box solid, given its footprint.</summary>
    public void Obstruct(float x, float z, float width, float depth, float height = 12) =>
        root.AddBox(new Vector3(x, height / 2, z), new Vector3(width, height, depth));

    /// <summary>Plants some tree at most <paramref name="spread"/> metres from a point along each axis.</summary>
    public void PlantTree(float x, float z, float spread, bool isSolid)
    {
        var foot = new Vector3(x + dice.Spread(spread), 0, z + dice.Spread(spread));
        placed.Add(new PlacedProp(library.Pick(dice.Pick(Trees), dice), foot, dice.Range(0, 360), dice.Range(0.8f, 1.25f)));
        if (isSolid)
        {
            Obstruct(foot.X, foot.Z, 0.7f, 0.7f, height: 4);
        }
    }

    /// <summary>Plants a wood round an area, leaving open so many metres to each side of the +z axis.</summary>
    public void PlantBeltRound(Bounds area, float gapAhead = 0)
    {
        const float Depth = 12;
        var belt = area with { Size = area.Size + new Vector3(4 * Depth, 0, 4 * Depth) };
        for (var x = belt.Min.X; x < belt.Max.X; x += BeltSpacing)
        {
            PlantTree(x, belt.Min.Z, Depth, isSolid: false);
            if (MathF.Abs(x) >= gapAhead)
            {
                PlantTree(x, belt.Max.Z, Depth, isSolid: gapAhead > 0);
            }
        }

        for (var z = belt.Min.Z; z < belt.Max.Z; z += BeltSpacing)
        {
            PlantTree(belt.Min.X, z, Depth, isSolid: false);
            PlantTree(belt.Max.X, z, Depth, isSolid: false);
        }
    }

    public void Finish()
    {
        var materials = SceneryMaterials.Paint(landscape, leaves.Texture);
        foreach (var neighbours in placed.GroupBy(prop => Vector2.Round(prop.Position.OnMap() / ChunkSize)))
        {
            Chunk.Of([.. neighbours]).AddTo(root, "Chunk", materials);
        }

        Weather.AddSky(landscape, root);
        Weather.AddSkyline(landscape, root);
    }
}
