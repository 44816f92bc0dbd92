namespace TUVA.Content.Sounds;

/// <summary>A two-pole filter whose frequency may change from one sample to the next.</summary>
internal struct Resonator
{
    private float bandState;
    private float lowState;
    private float tunedFrequency;
    private float gain;

    public float LowPass(float input, float frequency, float resonance = 0.7f) => Step(input, frequency, resonance).Low;

    /// <summary>Lets a band through, at full level in its middle; a higher resonance makes it narrower.</summary>
    public float BandPass(float input, float frequency, float resonance) => Step(input, frequency, resonance).Band / resonance;

    public float HighPass(float input, float frequency, float resonance = 0.7f)
    {
        var (low, band) = Step(input, frequency, resonance);
        return input - low - band / resonance;
    }

    private (float Low, float Band) Step(float input, float frequency, float resonance)
    {
        if (frequency != tunedFrequency)
        {
            tunedFrequency = frequency;
            gain = MathF.Tan(MathF.PI * MathF.Min(frequency / Wave.Rate, 0.45f));
        }

        var band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + 1 / resonance));
        var low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
