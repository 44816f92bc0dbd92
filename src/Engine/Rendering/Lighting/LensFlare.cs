namespace TUVA.Engine;

/// <summary>A glare round its object, hidden by whatever stands in front.</summary>
public sealed class LensFlare : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>0 shows nothing and 1 a full glare; more makes it larger.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Metres across a full glare.</summary>
    public float Size { get; set; } = 1;

    protected override void OnEnable() => RenderScene.Current.Flares.Add(this);

    protected override void OnDisable() => RenderScene.Current.Flares.Remove(this);
}
