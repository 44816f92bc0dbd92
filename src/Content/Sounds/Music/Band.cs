using static TUVA.Content.Sounds.Wave;

namespace TUVA.Content.Sounds;

/// <summary>What each <see cref="Instrument"/> sounds like.</summary>
internal static class Band
{
    /// <summary>Seconds for which a note rings on after it has been let go.</summary>
    public static float Tail(Instrument instrument) => instrument switch
    {
        Instrument.Cymbal => 2.5f,
        Instrument.Pad => 0.5f,
        Instrument.Bass => 0.03f,
        _ => 0.3f,
    };

    /// <summary>The sample at <paramref name="t"/> seconds into a note that is held for <paramref name="length"/>.</summary>
    public static float Play(Instrument instrument, Patch patch, float t, float frequency, float length) => instrument switch
    {
        Instrument.Kick => MathF.Tanh(1.8f * Sine(Glide(t, 190, 47, 0.022f)) * Pluck(t, 0.085f, 0.0005f)),
        Instrument.Snare => 1.3f * patch.Band(0, patch.Noise(), 2600, 0.55f) * Pluck(t, 0.07f)
            + 0.6f * Sine(Glide(t, 300, 185, 0.01f)) * Pluck(t, 0.045f),
        Instrument.HiHat => patch.High(0, patch.Noise(), 7800) * Pluck(t, length * 0.2f, 0.0005f),
        Instrument.Cymbal => patch.High(0, patch.Noise(), 5200) * Pluck(t, 0.55f),
        Instrument.Bass => Hold(t, length * 0.9f, 0.003f, 0.03f) * (0.7f * Sine(frequency * t)
            + patch.Low(0, Saw(frequency * t, frequency), 260 + 1500 * MathF.Exp(-t / 0.06f), 1.3f)),
        Instrument.Pad => patch.Low(0, Chorus(t, frequency, 0.006f), 1500) * Hold(t, length, 0.18f, 0.5f),
        Instrument.Pluck => patch.Low(0, Square(frequency * t, frequency), 600 + 4200 * MathF.Exp(-t / 0.05f), 1.2f)
            * Pluck(t, 0.1f),
        Instrument.Lead => patch.Low(0, Chorus(WithVibrato(t), frequency, 0.003f), 2400 + 2600 * MathF.Exp(-t / 0.15f))
            * Hold(t, length * 0.92f, 0.008f, 0.12f),
        _ => throw new ArgumentOutOfRangeException(nameof(instrument)),
    };

    private static float Chorus(float t, float frequency, float detune) =>
        (Saw(frequency * t, frequency) + Saw(frequency * (1 + detune) * t + 0.3f, frequency)
            + Saw(frequency * (1 - detune) * t + 0.7f, frequency)) / 2;

    /// <summary>Bends time to and fro once a note has been held for a moment.</summary>
    private static float WithVibrato(float t) => t + 0.00018f * Sine(5.5f * t) * Maths.Clamp01((t - 0.15f) / 0.25f);
}
