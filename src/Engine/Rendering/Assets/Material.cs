namespace TUVA.Engine;

/// <summary>The look of a surface. Changes show on the next frame.</summary>
public sealed class Material : Asset
{
    public Shading Shading { get; set; } = Shading.Matte;

    public Blending Blending { get; set; }

    /// <summary>Multiplied with the vertex colours and the texture.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Light given off. A channel of 1 is a lit lamp; more is brighter still, and blooms.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>For matte surfaces: multiplies the emission, by the same uvs as the texture.</summary>
    public Texture? EmissionTexture { get; set; }

    /// <summary>
    /// For matte surfaces, light baked from above: alpha is the sun that gets through, the colour is lamp light.
    /// </summary>
    public Texture? LightMap { get; set; }

    /// <summary>What the light map covers in the mesh's own space: the least x and z, then the size in x and z.</summary>
    public Vector4 LightMapArea { get; set; } = new(0, 0, 1, 1);

    /// <summary>The intensity of the lamp light where the light map is white.</summary>
    public float LightMapStrength { get; set; } = 1;

    /// <summary>
    /// For opaque matte surfaces: wherever texture or vertex alpha is below 1, the surface shines in its own colour by
    /// (1 - alpha) times this. One material can so hold a wall and its lit windows; 2 to 4 suits a night.
    /// </summary>
    public float SelfLight { get; set; }

    /// <summary>For matte surfaces, 0 to 1: a sheen of sky, sun and lamps, as on ice. Any at all lets rain raise it.</summary>
    public float Gloss { get; set; }

    /// <summary>For coated surfaces whose mesh has no finishes of its own.</summary>
    public Finish Finish { get; set; }

    /// <summary>Metres across each of two stripes that run along the mesh's z axis on paint; 0 for none.</summary>
    public float StripeWidth { get; set; }

    public Color StripeColor { get; set; } = new(0.11f, 0.11f, 0.11f, 1);

    public bool IsTwoSided { get; set; }

    /// <summary>Of two surfaces in one plane, such as a road and its markings, the higher layer shows. 0 to 3.</summary>
    public int DepthLayer { get; set; }

    /// <summary>How much of the atmosphere's fog the surface takes, 0 to 1.</summary>
    public float Fog { get; set; } = 1;

    /// <summary>The renderer for which this copy was made, if any.</summary>
    internal Renderer? User { get; set; }

    public static Material Matte(Color color, Texture? texture = null) => new() { Color = color, Texture = texture };

    public static Material Coated(Color color, Finish finish = Finish.Paint) =>
        new() { Shading = Shading.Coated, Color = color, Finish = finish };

    public static Material Unlit(Color color, Texture? texture = null, Blending blending = Blending.Opaque) =>
        new() { Shading = Shading.Unlit, Color = color, Texture = texture, Blending = blending };

    public Material Copy() => (Material)MemberwiseClone();
}
