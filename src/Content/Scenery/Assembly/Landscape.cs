namespace TUVA.Content.Scenery;

/// <summary>A road's surroundings, generated: the terrain, the props on it, their materials and the light on the ground.</summary>
public sealed class Landscape
{
    private Landscape(LandscapeDefinition definition, Terrain terrain, IReadOnlyList<PlacedProp> props, SceneryMaterials materials, LightMap light)
    {
        Definition = definition;
        Terrain = terrain;
        Props = props;
        Materials = materials;
        Light = light;
    }

    public LandscapeDefinition Definition { get; }

    public Terrain Terrain { get; }

    public IReadOnlyList<PlacedProp> Props { get; }

    public SceneryMaterials Materials { get; }

    public LightMap Light { get; }

    /// <summary>Generates on all cores; the result depends only on the arguments.</summary>
    /// <param name="furnish">Places what belongs to the road itself, before the landscape's own props.</param>
    public static Landscape Generate(Route route, LandscapeDefinition definition, Action<Planter> furnish)
    {
        var leaves = new LeafSheet();
        var materials = Task.Run(() => SceneryMaterials.Paint(definition, leaves.Texture));
        var terrain = new Terrain(route, definition);
        var planter = new Planter(route, terrain, definition, new PropLibrary(leaves, definition.Ground));
        furnish(planter);
        planter.PlantLandscape();
        var light = LightMap.Bake(route, terrain, planter.Placed, Weather.TowardsSun(definition.Sky), leaves.Texture);
        return new Landscape(definition, terrain, planter.Placed, materials.Result, light);
    }

    /// <summary>The materials for meshes whose origin is at <paramref name="origin"/> on the map.</summary>
    public SceneryMaterials MaterialsAt(Vector3 origin) => Materials.Under(Light, Definition.Sky.Darkness, origin);

    public void AddWater(SceneObject parent)
    {
        if (Definition.Water is { } water)
        {
            var material = new Material { Shading = Shading.Water, Color = water.Color };
            parent.AddChild("Water").AddMesh(Waterside.Surface(water).ToMesh(), material).CastsShadows = false;
        }
    }
}
