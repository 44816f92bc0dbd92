namespace TUVA.Content.Scenery;

/// <summary>Props that line the road and face it: lamps, stands, house fronts, an avenue.</summary>
public sealed record RowDefinition
{
    public string[] Props { get; init; } = [];

    public float Spacing { get; init; }

    /// <summary>
    /// Metres behind the right barrier, or the left one when negative; a row for each. With none they span the road.
    /// </summary>
    public float[] Offsets { get; init; } = [];

    /// <summary>Metres along the road; the whole of it by default.</summary>
    public float From { get; init; }

    public float? To { get; init; }

    /// <summary>Degrees by which each is turned towards the approaching driver.</summary>
    public float Turn { get; init; }

    /// <summary>The share by which sizes differ either way.</summary>
    public float Variety { get; init; }

    /// <summary>Lets the props run into each other and into their neighbours, as rocks do.</summary>
    public bool Overlaps { get; init; }
}
