namespace TUVA.Content.Scenery;

/// <summary>Everything round a road: its weather, its ground, what stands on it and what is seen in the distance.</summary>
public sealed record LandscapeDefinition
{
    public int Seed { get; init; }

    /// <summary>The colour of the place: on its kerbs, crash cushions, stands and bridges.</summary>
    public Color Livery { get; init; } = Palette.Red;

    public SkyDefinition Sky { get; init; } = new();

    public GroundDefinition Ground { get; init; } = new();

    public WaterDefinition? Water { get; init; }

    /// <summary>From the farthest to the nearest.</summary>
    public SkylineDefinition[] Skyline { get; init; } = [];

    // Props claim their ground in this order, and a later one gives way to an earlier one.
    public LandmarkDefinition[] Landmarks { get; init; } = [];

    public RowDefinition[] Rows { get; init; } = [];

    public ScatterDefinition[] Scatter { get; init; } = [];
}
