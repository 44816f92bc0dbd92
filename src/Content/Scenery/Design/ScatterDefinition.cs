namespace TUVA.Content.Scenery;

/// <summary>Props strewn over the land. Lengths are metres.</summary>
public sealed record ScatterDefinition
{
    /// <summary>Neighbours tend to be of one kind; name a kind twice for more of it.</summary>
    public string[] Props { get; init; } = [];

    public float Spacing { get; init; }

    /// <summary>The band in which they stand, measured from the barriers.</summary>
    public float Nearest { get; init; }

    public float Farthest { get; init; }

    /// <summary>The share of the land that the clumps cover, centred on the landscape's woods; 1 is everywhere.</summary>
    public float Woods { get; init; } = 1;

    /// <summary>The share of the places that are taken.</summary>
    public float Density { get; init; } = 1;

    public float Scale { get; init; } = 1;

    /// <summary>The share by which sizes differ either way.</summary>
    public float Variety { get; init; } = 0.25f;

    /// <summary>Sets the props square on an exact grid, as city blocks and container stacks are.</summary>
    public bool OnGrid { get; init; }

    /// <summary>Puts the props on the water rather than on land.</summary>
    public bool Afloat { get; init; }
}
