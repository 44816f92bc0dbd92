namespace TUVA.Content.Scenery;

/// <summary>Something that stands in a landscape.</summary>
/// <param name="Near">What is seen close by.</param>
/// <param name="Far">What is seen from a distance; a small thing has none, and is then left out.</param>
/// <param name="Radius">Metres of ground that it keeps to itself.</param>
public sealed record Prop(Model Near, Model? Far, float Radius)
{
    /// <summary>A prop simple enough to be the same at any distance.</summary>
    public Prop(Model model, float radius = 0)
        : this(model, model, radius)
    {
    }

    /// <summary>Metres from its origin to its farthest point.</summary>
    public float Size { get; } = Near.Size();

    /// <summary>Plants and rocks: each copy gets a tint of its own, and they may stand on slopes.</summary>
    public bool IsNatural { get; init; }

    public Rotor? Rotor { get; init; }

    /// <summary>Metres in front of it that are kept clear too, so that it can be read.</summary>
    public float Foreground { get; init; }

    /// <summary>Off for what is flat, tiny or high in the air.</summary>
    public bool CastsShadow { get; init; } = true;
}
