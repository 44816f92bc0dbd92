namespace TUVA.Engine;

/// <summary>A lamp. The sun belongs to the <see cref="Atmosphere"/>, whose daylight also drowns lamps out.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>1 lights a near surface about as a low sun does; headlamps and street lamps want 2 to 4.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>Degrees across a spot's cone.</summary>
    public float SpotAngle { get; set; } = 60;

    /// <summary>How visible a spot's cone is in the night air, 0 to 1.</summary>
    public float Haze { get; set; }

    public LightRenderMode RenderMode { get; set; }

    protected override void OnEnable() => RenderScene.Current.Lights.Add(this);

    protected override void OnDisable() => RenderScene.Current.Lights.Remove(this);
}
