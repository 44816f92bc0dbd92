namespace TUVA.Engine;

public abstract class AudioFilter : Component
{
    /// <summary>Hertz.</summary>
    public float Cutoff { get; set; } = 5000;

    /// <summary>The gain at the cut-off: 0.7 is flat, and more rings.</summary>
    public float Resonance { get; set; } = 1;

    internal FilterSettings Settings => IsRunning ? new FilterSettings(Cutoff, Resonance) : default;
}
