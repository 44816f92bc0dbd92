namespace TUVA.Content.Sounds;

/// <summary>Turns a signal, given as its value at each time in seconds, into a clip.</summary>
internal static class Synth
{
    private const float EndFade = 0.02f;
    private const float SeamFade = 0.1f;

    public delegate float Signal(Patch patch, float time);

    /// <summary>A sound that is played once, and ends in silence.</summary>
    public static AudioClip Shot(string name, float seconds, float peak, Signal signal) =>
        new(name, Wave.Frames(seconds), 1, () => Normalise(Sample(name, seconds, FadedOut(signal, seconds)), peak));

    /// <summary>
    /// A sound that repeats: what follows its end is faded into its beginning. Tones should fit a whole number of times into the
    /// length, so that they meet themselves in step.
    /// </summary>
    public static AudioClip Loop(string name, float seconds, float peak, Signal signal) =>
        new(name, Wave.Frames(seconds), 1, () => Normalise(SampleSeamless(name, seconds, signal), peak));

    /// <summary>Scales the samples, in place, so that the largest is <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] samples, float peak)
    {
        var gain = peak / MathF.Max(samples.Max(MathF.Abs), 1e-6f);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    private static Signal FadedOut(Signal signal, float end) =>
        (patch, time) => signal(patch, time) * Maths.Clamp01((end - time) / EndFade);

    private static float[] SampleSeamless(string name, float seconds, Signal signal)
    {
        // A first stretch is thrown away, in which the filters settle.
        var (length, seam) = (Wave.Frames(seconds), Wave.Frames(SeamFade));
        var run = Sample(name, seconds + 3 * SeamFade, signal).AsSpan(seam);
        for (var i = 0; i < seam; i++)
        {
            run[i] = Maths.Lerp(run[length + i], run[i], (float)i / seam);
        }

        return run[..length].ToArray();
    }

    private static float[] Sample(string name, float seconds, Signal signal)
    {
        var patch = new Patch(name.Aggregate(0, (seed, letter) => seed * 31 + letter));
        var samples = new float[Wave.Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = signal(patch, (float)i / Wave.Rate);
        }

        return samples;
    }
}
