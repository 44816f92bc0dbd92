namespace TUVA.Content.Scenery;

/// <summary>The shape and colours of the land. Lengths are metres.</summary>
public sealed record GroundDefinition
{
    public GroundCover Cover { get; init; }

    /// <summary>The two colours between which open ground wanders.</summary>
    public Color Lush { get; init; }

    public Color Dry { get; init; }

    /// <summary>The ground beneath the clumps of <see cref="ScatterDefinition.Woods"/>.</summary>
    public Color Shaded { get; init; }

    /// <summary>Steep slopes.</summary>
    public Color Rock { get; init; }

    /// <summary>Beaches, road shoulders and run-off beds.</summary>
    public Color Loose { get; init; }

    public Color Asphalt { get; init; } = Color.Hex("#62646C");

    public float HillHeight { get; init; }

    public float HillWidth { get; init; } = 200;

    /// <summary>How far from the barriers the hills reach their full height.</summary>
    public float HillSetback { get; init; } = 90;

    /// <summary>How much the land rises in the distance, so that the road lies in a valley.</summary>
    public float ValleyDepth { get; init; }

    /// <summary>Gives the hills sharp crests, for mountains and dunes.</summary>
    public bool Ridged { get; init; }
}
