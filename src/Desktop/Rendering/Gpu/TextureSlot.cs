namespace TUVA.Desktop.Rendering;

/// <summary>The texture units. Each but the last is read by the shaders' sampler of the same name.</summary>
internal enum TextureSlot
{
    Picture,
    EmissionMap,
    LightMap,
    Clouds,
    ShadowMap,

    /// <summary>Where textures are made, so that making one never unbinds another.</summary>
    Upload,
}
