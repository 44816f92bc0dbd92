namespace TUVA.Engine;

/// <summary>How a material answers light, from the cheapest to the dearest.</summary>
public enum Shading
{
    /// <summary>Shows its colour whatever the light: signs, lamps, glows.</summary>
    Unlit,

    /// <summary>Scatters light evenly: ground, roads, trees, walls. <see cref="Material.Gloss"/> adds a sheen.</summary>
    Matte,

    /// <summary>Rippling, and reflecting the sky.</summary>
    Water,

    /// <summary>A base colour under a reflecting coat, as the <see cref="Finish"/> says: paint, glass, chrome, rubber.</summary>
    Coated,

    /// <summary>A level showroom floor that mirrors the coated things standing on it and fades into the fog.</summary>
    PolishedFloor,
}
