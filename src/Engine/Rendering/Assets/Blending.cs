namespace TUVA.Engine;

/// <summary>How a material's colour meets what is already behind it.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where the texture's alpha is below a half: fences, leaves.</summary>
    Cutout,

    /// <summary>Covers in proportion to alpha: smoke, skid marks, stickers.</summary>
    Alpha,

    /// <summary>Adds light in proportion to alpha: sparks, flames, neon.</summary>
    Additive,
}
