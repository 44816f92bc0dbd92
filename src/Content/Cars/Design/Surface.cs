namespace TUVA.Content.Cars;

/// <summary>What a face of a car is made of.</summary>
public enum Surface
{
    Paint,

    /// <summary>
    /// A shut line. It is shaded paint rather than black, so that it does not shimmer when thinner than a pixel.
    /// </summary>
    Seam,
    Glass,

    /// <summary>Matt black plastic.</summary>
    Trim,

    /// <summary>Polished black.</summary>
    Gloss,
    Grille,

    /// <summary>The unlit inside of a gap or a wheel well.</summary>
    Cavity,
    Rubber,
    Chrome,
    Rim,
    BrakeDisc,

    /// <summary>A glossy colour of its own, which a respray leaves alone.</summary>
    Enamel,

    /// <summary>A dull colour of its own.</summary>
    Matt,
    LowBeam,
    HighBeam,
    TailLamp,
    BrakeLamp,
    ReverseLamp,
    Indicator,
}
