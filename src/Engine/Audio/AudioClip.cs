namespace TUVA.Engine;

/// <summary>A sound as samples in -1..1, interleaved when there are two channels. It never changes once made.</summary>
public sealed class AudioClip : Asset
{
    private readonly Lazy<Task<float[]>> samples;

    public AudioClip(string name, float[] samples, int sampleRate = AudioMixer.SampleRate, int channels = 1)
        : this(name, samples.Length / channels, sampleRate, channels, () => Task.FromResult(samples))
    {
    }

    /// <summary>A clip whose samples are made on a worker when it is first heard, and never in a game without sound.</summary>
    public AudioClip(string name, int frameCount, int channels, Func<float[]> synthesise)
        : this(name, frameCount, AudioMixer.SampleRate, channels, () => Task.Run(synthesise))
    {
    }

    private AudioClip(string name, int frameCount, int sampleRate, int channels, Func<Task<float[]>> produce)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNotEqual(channels is 1 or 2, true, nameof(channels));
        (Name, FrameCount, SampleRate, Channels) = (name, frameCount, sampleRate, channels);
        samples = new Lazy<Task<float[]>>(produce);
    }

    /// <summary>Waits for the samples if they are still being made.</summary>
    public float[] Samples => samples.Value.Result;

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples in each channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Starts making the samples if nobody has yet, and tells whether they are there.</summary>
    internal bool Prepare() => samples.Value.IsCompleted;
}
