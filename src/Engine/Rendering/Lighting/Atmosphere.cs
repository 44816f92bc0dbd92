namespace TUVA.Engine;

/// <summary>
/// The sky, sun, ambient light and fog of a place; the one switched on last holds. The defaults are a fair afternoon.
/// The sky's colours and the fog reach the screen as given.
/// </summary>
public sealed class Atmosphere : Component
{
    public Color Zenith { get; set; } = Color.Hex("#3F7FD9");

    /// <summary>The foot of the sky, and the colour of the fog.</summary>
    public Color Horizon { get; set; } = Color.Hex("#C9DCEE");

    /// <summary>The land as bodywork reflects it.</summary>
    public Color Land { get; set; } = Color.Hex("#3A4A32");

    /// <summary>0 for a clear sky, 1 for overcast.</summary>
    public float CloudCover { get; set; } = 0.4f;

    /// <summary>The lit side of the clouds.</summary>
    public Color CloudColor { get; set; } = Color.White;

    /// <summary>The brightness of the stars, 0 to 1.</summary>
    public float Stars { get; set; }

    /// <summary>Degrees above the horizon of the sun, or of the moon at night.</summary>
    public float SunElevation { get; set; } = 42;

    /// <summary>Degrees clockwise from +z.</summary>
    public float SunBearing { get; set; } = 140;

    public Color SunColor { get; set; } = Color.Hex("#FFF3DE");

    /// <summary>About 1 by day, 0.3 under rain clouds and 0.1 for the moon.</summary>
    public float SunIntensity { get; set; } = 1;

    /// <summary>The light on faces that look up, besides the sun's.</summary>
    public Color AmbientSky { get; set; } = Color.Hex("#97A9C8");

    /// <summary>The light on faces that look down.</summary>
    public Color AmbientGround { get; set; } = Color.Hex("#5E5E52");

    /// <summary>Metres at which the fog begins.</summary>
    public float FogStart { get; set; } = 60;

    /// <summary>Metres at which the fog hides everything; it also closes in just short of the camera's far distance.</summary>
    public float FogEnd { get; set; } = 900;

    /// <summary>How wet glossy surfaces are, 0 to 1: darker, and streaked with reflections.</summary>
    public float Wetness { get; set; }

    /// <summary>A showroom: no sun disc or clouds, and bodywork reflects soft boxes and light strips.</summary>
    public bool IsStudio { get; set; }

    /// <summary>The unit vector towards the sun.</summary>
    public Vector3 SunDirection
    {
        get
        {
            (var up, var level) = MathF.SinCos(float.DegreesToRadians(SunElevation));
            (var east, var north) = MathF.SinCos(float.DegreesToRadians(SunBearing));
            return new Vector3(east * level, up, north * level);
        }
    }

    /// <summary>
    /// Sets everything for a dark showroom; give it a <see cref="Shading.PolishedFloor"/> at least 60 m across.
    /// </summary>
    public void MakeStudio()
    {
        IsStudio = true;
        Zenith = Color.Hex("#0B1120");
        Horizon = Color.Hex("#1A212E");
        CloudCover = 0;
        SunElevation = 62;
        SunBearing = 35;
        SunColor = Color.White;
        SunIntensity = 0.45f;
        AmbientSky = Color.Hex("#CDD3DE");
        AmbientGround = Color.Hex("#343434");
        FogStart = 9;
        FogEnd = 24;
    }

    protected override void OnEnable() => RenderScene.Current.Atmospheres.Add(this);

    protected override void OnDisable() => RenderScene.Current.Atmospheres.Remove(this);
}
