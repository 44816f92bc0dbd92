namespace TUVA.Content.Scenery;

/// <summary>The seas and lakes of a place, all at one level.</summary>
public sealed record WaterDefinition
{
    public float Level { get; init; }

    public Color Color { get; init; }

    /// <summary>Metres over which the land comes down to the water; 0 builds a quay wall.</summary>
    public float Shore { get; init; }

    /// <summary>The outline of each body of water, as [x, z] points.</summary>
    public Vector2[][] Outlines { get; init; } = [];
}
