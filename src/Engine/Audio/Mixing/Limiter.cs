namespace TUVA.Engine;

/// <summary>Turns the mix down at once when it would clip, and lets it swell back slowly.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float ReleaseSeconds = 0.25f;
    private const float Decay = 1 - 1 / (ReleaseSeconds * AudioMixer.SampleRate);

    private float peak = Ceiling;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var level = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (!float.IsFinite(level))
            {
                frame = Vector2.Zero;
                continue;
            }

            peak = MathF.Max(MathF.Max(level, Ceiling), peak * Decay);
            frame *= Ceiling / peak;
        }
    }
}
