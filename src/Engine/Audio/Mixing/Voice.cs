namespace TUVA.Engine;

/// <summary>One playing of a clip. The main thread steers it; everything else belongs to the mixing thread.</summary>
internal sealed class Voice(AudioClip clip)
{
    /// <summary>The share of the way to a new gain or pitch covered each sample: about 5 ms, too slow to click.</summary>
    private const float Glide = 1f / 220;

    private const float Inaudible = 1e-4f;
    private const float HighestPitch = 8;

    private readonly float[] samples = clip.Samples;
    private readonly Lock gate = new();
    private VoiceSettings? settings;
    private volatile bool fading;
    private bool begun;
    private double position;
    private Vector2 gains;
    private float rate;
    private TwoPoleFilter highPass;
    private TwoPoleFilter lowPass;

    public VoiceSettings? Settings
    {
        get
        {
            lock (gate)
            {
                return settings;
            }
        }

        set
        {
            lock (gate)
            {
                settings = value;
            }
        }
    }

    public bool IsOver { get; private set; }

    public void FadeOut() => fading = true;

    public void AddTo(Span<Vector2> frames)
    {
        if (Settings is not { } now)
        {
            return;
        }

        var stopping = fading;
        var wantedGains = stopping || now.Paused ? Vector2.Zero : now.Gains;
        var wantedRate = (now.Pitch > 0 ? MathF.Min(now.Pitch, HighestPitch) : 0) * clip.SampleRate / AudioMixer.SampleRate;
        if (!begun)
        {
            // A sound's own attack is kept: only later changes glide.
            (gains, rate, begun) = (now.Paused ? Vector2.Zero : now.Gains, wantedRate, true);
        }

        if (IsAudible(gains) || IsAudible(wantedGains))
        {
            Render(frames, now, wantedGains, wantedRate);
        }
        else
        {
            rate = wantedRate;
            Move(now.Paused ? 0 : rate * frames.Length, now.Loop);
            IsOver |= stopping;
        }
    }

    private static bool IsAudible(Vector2 level) => level.X + level.Y > Inaudible;

    private void Render(Span<Vector2> frames, VoiceSettings now, Vector2 wantedGains, float wantedRate)
    {
        highPass.Tune(now.HighPass);
        lowPass.Tune(now.LowPass);
        for (var i = 0; i < frames.Length && !IsOver; i++)
        {
            var index = (int)position;
            var next = index + 1 < clip.FrameCount ? index + 1 : now.Loop ? 0 : index;
            var sample = Vector2.Lerp(FrameAt(index), FrameAt(next), (float)(position - index));
            sample = now.HighPass.IsOn ? highPass.Split(sample).High : sample;
            sample = now.LowPass.IsOn ? lowPass.Split(sample).Low : sample;
            gains += (wantedGains - gains) * Glide;
            rate += (wantedRate - rate) * Glide;
            frames[i] += sample * gains;
            Move(rate, now.Loop);
        }
    }

    private Vector2 FrameAt(int index) =>
        clip.Channels == 1 ? new Vector2(samples[index]) : new Vector2(samples[2 * index], samples[2 * index + 1]);

    private void Move(double frames, bool loop)
    {
        position += frames;
        if (position >= clip.FrameCount)
        {
            position %= clip.FrameCount;
            IsOver |= !loop;
        }
    }
}
