namespace TUVA.Content.Sounds;

/// <summary>Waveforms, envelopes and pitches. A phase counts whole cycles.</summary>
internal static class Wave
{
    public const int Rate = AudioMixer.SampleRate;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Sine(float phase) => MathF.Sin(MathF.Tau * (phase - MathF.Floor(phase)));

    /// <summary>A sawtooth whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    public static float Saw(float phase, float frequency)
    {
        var position = phase - MathF.Floor(phase);
        var step = frequency / Rate;
        var sinceJump = MathF.Max(0, 1 - position / step);
        var untilJump = MathF.Max(0, 1 - (1 - position) / step);
        return 2 * position - 1 + sinceJump * sinceJump - untilJump * untilJump;
    }

    public static float Square(float phase, float frequency) => Saw(phase, frequency) - Saw(phase + 0.5f, frequency);

    /// <summary>
    /// Rises over <paramref name="attack"/> seconds, then falls to a third every <paramref name="decay"/>. Silent before 0.
    /// </summary>
    public static float Pluck(float time, float decay, float attack = 0.002f) =>
        time < 0 ? 0 : MathF.Min(time / attack, 1) * MathF.Exp(-time / decay);

    /// <summary>Rises, holds until <paramref name="length"/>, then falls to nothing over <paramref name="release"/>.</summary>
    public static float Hold(float time, float length, float attack, float release) =>
        Maths.Clamp01(time / attack) * Maths.Clamp01(1 - (time - length) / release);

    /// <summary>The phase of a tone that falls or rises from one frequency towards another with a time constant.</summary>
    public static float Glide(float time, float from, float to, float seconds) =>
        to * time + (from - to) * seconds * (1 - MathF.Exp(-time / seconds));

    /// <summary>The frequency of a note such as "A4", "F#3" or "Bb2".</summary>
    public static float Pitch(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0);
        var fromA4 = semitone - 9 + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, fromA4 / 12f);
    }
}
