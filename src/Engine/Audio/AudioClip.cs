namespace TUVA.Engine;

/// <summary>A sound as samples in -1..1, interleaved when there are two channels. It never changes once made.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float[] samples, int sampleRate = AudioMixer.SampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNotEqual(channels is 1 or 2, true, nameof(channels));
        (Name, Samples, SampleRate, Channels) = (name, samples, sampleRate, channels);
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples in each channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;
}
