namespace TUVA.Content.Scenery;

/// <summary>The weather and hour of a place. Most of it is explained by <see cref="Atmosphere"/>.</summary>
public sealed record SkyDefinition
{
    public Color Zenith { get; init; }

    public Color Horizon { get; init; }

    public float CloudCover { get; init; }

    public Color CloudColor { get; init; } = Color.White;

    public float Stars { get; init; }

    public float SunElevation { get; init; }

    public float SunBearing { get; init; }

    public Color SunColor { get; init; }

    public float SunIntensity { get; init; } = 1;

    public Color AmbientSky { get; init; }

    public Color AmbientGround { get; init; }

    public float FogStart { get; init; }

    public float FogEnd { get; init; }

    public float Wetness { get; init; }

    /// <summary>How far lamps and windows are lit: 0 by day, 1 at night.</summary>
    public float Darkness { get; init; }
}
