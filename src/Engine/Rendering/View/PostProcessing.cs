namespace TUVA.Engine;

/// <summary>While one is running, the picture gets bloom, a vignette and smoothed edges.</summary>
public sealed class PostProcessing : Component
{
    /// <summary>The strength of the glow round bright lights.</summary>
    public float Bloom { get; set; } = 1;

    /// <summary>How much the corners darken, 0 to 1.</summary>
    public float Vignette { get; set; } = 0.25f;

    protected override void OnEnable() => RenderScene.Current.PostProcessing.Add(this);

    protected override void OnDisable() => RenderScene.Current.PostProcessing.Remove(this);
}
