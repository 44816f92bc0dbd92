namespace TUVA.Engine;

/// <summary>
/// What a <see cref="Shading.Coated"/> face is made of. Each finish has a base colour, which vertex colours multiply:
/// white for paint, rims, calipers and plates, the natural one for the rest.
/// </summary>
public enum Finish : byte
{
    /// <summary>In a mesh with finishes of its own, the only one that takes the material's colour and stripes.</summary>
    Paint,
    Glass,

    /// <summary>Satin black plastic.</summary>
    Trim,

    /// <summary>Polished black.</summary>
    Gloss,

    /// <summary>A black honeycomb.</summary>
    Grille,

    /// <summary>Black that reflects nothing: gaps and undersides.</summary>
    Cavity,
    Rubber,
    Chrome,
    Rim,
    Brake,
    Caliper,

    /// <summary>A pale stroke that shines with the material's emission, times the vertex colour.</summary>
    HeadLamp,

    /// <summary>A red stroke that shines with the material's emission, times the vertex colour.</summary>
    TailLamp,

    /// <summary>A dark cover that takes a little of the material's emission.</summary>
    TailLens,

    /// <summary>In a mesh with finishes of its own, the only one that shows the material's texture.</summary>
    Plate,
}
