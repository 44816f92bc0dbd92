namespace TUVA.Content.Scenery;

/// <summary>One range of the far horizon.</summary>
public sealed record SkylineDefinition
{
    public SkylineShape Shape { get; init; }

    /// <summary>Metres from the viewer.</summary>
    public float Distance { get; init; }

    public float Height { get; init; }

    public Color Color { get; init; }

    /// <summary>The colour of the summits, if it differs: snow, or a cap of paler rock.</summary>
    public Color? Summit { get; init; }

    /// <summary>The share of the height above which the summit begins.</summary>
    public float SummitLine { get; init; } = 0.55f;

    /// <summary>The bearings between which the range stands, in degrees clockwise from +z.</summary>
    public float From { get; init; }

    public float To { get; init; } = 360;
}
