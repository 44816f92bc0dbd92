namespace TUVA.Engine;

/// <summary>A cut-off in hertz and a resonance. The default value is no filter.</summary>
internal readonly record struct FilterSettings(float Cutoff, float Resonance)
{
    public bool IsOn => Cutoff > 0;
}
