using System.Runtime.InteropServices;

namespace TUVA.Engine;

/// <summary>Sums voices into one stereo stream. The main thread starts voices; any one thread may mix.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<Voice> started = [];
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();

    /// <summary>Overwrites the buffer with the next samples, left and right in turn, all within -1..1.</summary>
    public void Mix(Span<float> buffer)
    {
        lock (gate)
        {
            voices.AddRange(started);
            started.Clear();
        }

        var frames = MemoryMarshal.Cast<float, Vector2>(buffer);
        frames.Clear();
        foreach (var voice in voices)
        {
            voice.AddTo(frames);
        }

        voices.RemoveAll(static voice => voice.IsOver);
        limiter.Apply(frames);
    }

    internal Voice Start(AudioClip clip)
    {
        var voice = new Voice(clip);
        lock (gate)
        {
            started.Add(voice);
        }

        return voice;
    }
}
