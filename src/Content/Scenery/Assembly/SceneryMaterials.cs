namespace TUVA.Content.Scenery;

/// <summary>The material of each <see cref="Surface"/> in one place.</summary>
public sealed class SceneryMaterials
{
    /// <summary>Keeps boards readable, and lamps lit, in the shade.</summary>
    private const float DayGlow = 0.5f;

    private const float NightGlow = 1.9f;
    private const float LampStrength = 1.2f;

    /// <summary>Enough for a road to shine when it is wet.</summary>
    private const float RoadGloss = 0.05f;

    private readonly Material[] materials;

    private SceneryMaterials(Material[] materials) => this.materials = materials;

    public Material this[Surface surface] => materials[(int)surface];

    /// <summary>Paints the textures, side by side.</summary>
    public static SceneryMaterials Paint(LandscapeDefinition landscape, Texture leaves) =>
        new([.. Model.Surfaces.AsParallel().AsOrdered().Select(surface => Create(surface, landscape, leaves))]);

    /// <summary>
    /// The same materials with the ground under a light map, for meshes whose origin is at <paramref name="origin"/>.
    /// </summary>
    public SceneryMaterials Under(LightMap map, float darkness, Vector3 origin = default)
    {
        Material[] copies = [.. materials];
        foreach (var surface in (ReadOnlySpan<Surface>)[Surface.Asphalt, Surface.Ground])
        {
            var material = copies[(int)surface] = this[surface].Copy();
            material.LightMap = map.Texture;
            material.LightMapArea = new Vector4(map.Area.Min - origin.OnMap(), map.Area.Width, map.Area.Height);
            material.LightMapStrength = LampStrength * darkness;
        }

        return new SceneryMaterials(copies);
    }

    public static Material Create(Surface surface, LandscapeDefinition landscape, Texture? leaves = null)
    {
        var darkness = landscape.Sky.Darkness;
        var glow = float.Lerp(DayGlow, NightGlow, darkness);
        return surface switch
        {
            Surface.Clad => new Material { Texture = Cladding.Paint(darkness), SelfLight = glow },
            Surface.Signs => new Material { Texture = SignSheet.Paint(), SelfLight = glow },
            Surface.Stone => new Material { Texture = Grains.Stone() },
            Surface.Foliage or Surface.Cards => new Material
            {
                Texture = leaves,
                Blending = Blending.Cutout,
                IsTwoSided = surface == Surface.Cards,
            },
            Surface.Asphalt => new Material { Texture = Grains.Asphalt(), Gloss = RoadGloss },
            Surface.Ground => new Material { Texture = Grains.Ground(landscape.Ground.Cover) },
            Surface.Netting => new Material { Texture = Grains.Netting(), Blending = Blending.Alpha, IsTwoSided = true },
            Surface.Halo => new Material
            {
                Shading = Shading.Unlit,
                Blending = Blending.Additive,
                Texture = Grains.Halo(),
                Color = new Color(1, 1, 1, darkness),
                IsTwoSided = true,
            },
            _ => new Material { SelfLight = glow },
        };
    }
}
