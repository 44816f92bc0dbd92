namespace TUVA.Engine;

/// <summary>A stereo state-variable filter, 12 dB an octave. It stays stable while its cut-off is moved.</summary>
internal struct TwoPoleFilter
{
    private const float HighestCutoff = 0.45f * AudioMixer.SampleRate;
    private const float LeastResonance = 0.1f;

    private float step;
    private float damping;
    private Vector2 bandState;
    private Vector2 lowState;

    public void Tune(FilterSettings settings)
    {
        step = MathF.Tan(MathF.PI * Math.Clamp(settings.Cutoff, 0, HighestCutoff) / AudioMixer.SampleRate);
        damping = 1 / MathF.Max(LeastResonance, settings.Resonance);
    }

    public (Vector2 Low, Vector2 High) Split(Vector2 input)
    {
        var high = (input - (damping + step) * bandState - lowState) / (1 + step * (damping + step));
        var band = bandState + step * high;
        var low = lowState + step * band;
        bandState = band + step * high;
        lowState = low + step * band;
        return (low, high);
    }
}
