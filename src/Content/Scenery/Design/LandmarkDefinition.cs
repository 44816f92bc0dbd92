namespace TUVA.Content.Scenery;

/// <summary>One prop, placed by hand.</summary>
public sealed record LandmarkDefinition
{
    public string Prop { get; init; } = "";

    /// <summary>Metres along the road.</summary>
    public float At { get; init; }

    /// <summary>
    /// Metres behind the right barrier, or the left one when negative, facing the road. At 0 it spans the road.
    /// </summary>
    public float Offset { get; init; }

    /// <summary>[x, z] on the map, instead of a place beside the road.</summary>
    public Vector2? Place { get; init; }

    /// <summary>Metres above the ground.</summary>
    public float Lift { get; init; }

    /// <summary>Degrees to the right.</summary>
    public float Turn { get; init; }

    public float Scale { get; init; } = 1;
}
