using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>
/// A road's surroundings, generated: the terrain, the props on it, their materials and the light on the ground.
/// </summary>
public sealed class Landscape
{
    /// <summary>A driver sees water only from afar, where the whole fog would leave it no colour.</summary>
    private const float WaterFog = 0.4f;

    /// <summary>Generates on all cores; the result depends only on the arguments.</summary>
    /// <param name="furnish">Places what belongs to the road itself, before the landscape's own props.</param>
    public Landscape(Route route, LandscapeDefinition definition, Action<Planter>? furnish = null)
    {
        Definition = definition;
        var leaves = new LeafSheet();
        var painting = Task.Run(() => SceneryMaterials.Paint(definition, leaves.Texture));
        Terrain = new Terrain(route, definition);
        var planter = new Planter(route, Terrain, definition, new PropLibrary(leaves, definition));
        furnish?.Invoke(planter);
        planter.PlantLandscape();
        Props = planter.Placed;
        Light = LightMap.Bake(route, Terrain, Props, Weather.TowardsSun(definition.Sky), leaves.Texture);
        Materials = painting.GetAwaiter().GetResult();
    }

    public LandscapeDefinition Definition { get; }

    public Terrain Terrain { get; }

    public IReadOnlyList<PlacedProp> Props { get; }

    public SceneryMaterials Materials { get; }

    public LightMap Light { get; }

    /// <summary>The materials for meshes whose origin is at <paramref name="origin"/> on the map.</summary>
    public SceneryMaterials MaterialsAt(Vector3 origin) => Materials.Under(Light, Definition.Sky.Darkness, origin);

    /// <summary>Lets the baked light fall on cars within an area of an object's own space.</summary>
    public void LightCars(SceneObject ground, SceneryMaterials materials, Area area) => ground.Add<GroundLight>(light =>
    {
        light.Ground = materials[Surface.Asphalt];
        light.Map = Light.Coarse;
        light.Reach = Bounds.FromMinMax(area.Min.AtHeight(-100), area.Max.AtHeight(200));
    });

    /// <summary>
    /// Adds the turning parts of some props to an object whose origin is at <paramref name="origin"/> on the map.
    /// </summary>
    public void AddRotors(IEnumerable<PlacedProp> props, SceneObject parent, Vector3 origin = default)
    {
        foreach (var prop in props)
        {
            if (prop.Prop.Rotor is { } rotor)
            {
                var turning = Chunk.Of(rotor.Model).AddTo(parent, "Rotor", Materials).Owner;
                turning.SetLocalPose(Vector3.Transform(rotor.Hub, prop.Pose) - origin, Rotations.Euler(0, prop.Yaw, 0));
                turning.LocalScale = new Vector3(prop.Scale);
                turning.Add<Spinner>(spinner => spinner.degreesPerSecond = rotor.DegreesPerSecond);
            }
        }
    }

    public void AddWater(SceneObject parent)
    {
        if (Definition.Water is { } water)
        {
            var material = new Material { Shading = Shading.Water, Color = water.Color, Fog = WaterFog };
            parent.AddChild("Water").AddMesh(Waterside.Surface(water).ToMesh(), material).CastsShadows = false;
        }
    }
}
