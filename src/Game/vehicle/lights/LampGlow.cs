namespace TUVA.Vehicle;

/// <summary>Makes a lens glow, and a flare flare, as brightly as the light on this object shines.</summary>
public sealed class LampGlow : Component
{
    [Required]
    public MeshRenderer lens = null!;

    /// <summary>The lens's emission at intensity 1.</summary>
    public Color glow = Color.White;

    private Light? source;
    private LensFlare? flare;

    protected override void OnCreate() => (source, flare) = (Get<Light>(), Get<LensFlare>());

    protected override void OnLateFrame()
    {
        var intensity = source?.Intensity ?? 0;
        lens.OwnMaterial().Emission = glow * intensity;
        flare?.Intensity = intensity;
    }
}
