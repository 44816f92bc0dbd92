namespace TUVA.Engine;

/// <summary>
/// Plays a clip from its object's place. Whether it is playing follows the world's unscaled clock and not the sound
/// device, so the game behaves the same with or without one.
/// </summary>
public sealed class AudioSource : Component
{
    private const float SpeedOfSound = 343;

    /// <summary>A change of distance within one frame that is a cut or a teleport rather than a movement, in metres.</summary>
    private const float JumpDistance = 20;

    /// <summary>Seconds over which the receding speed is smoothed; poses move in steps, and the pitch must not.</summary>
    private const float DopplerSmoothing = 0.2f;

    /// <summary>Below 1, so that a sound beside the listener still reaches the far ear.</summary>
    private const float WidestPan = 0.7f;

    [Transient] private Playback? playback;

    public AudioClip? Clip { get; set; }

    public AudioGroup? Group { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>0 is flat, as music is; 1 is placed in the world.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Metres within which the sound is at full volume. Beyond, it halves as the distance doubles.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Metres at which the sound has faded to nothing.</summary>
    public float MaxDistance { get; set; } = 500;

    public float DopplerLevel { get; set; } = 1;

    public bool IgnoreListenerPause { get; set; }

    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Also true while the listener's pause holds the sound.</summary>
    public bool IsPlaying => playback is not null;

    /// <summary>Plays the clip from its start. Without a clip, or on an inactive object, nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (Clip is { FrameCount: > 0 } && Enabled && Owner.ActiveInTree)
        {
            playback = new Playback(Clip);
            AudioSystem.Current.Playing.Add(this);
        }
    }

    public void Stop()
    {
        playback?.Voice?.FadeOut();
        Forget();
    }

    internal void Advance(AudioSystem audio)
    {
        if (playback is null || playback.Clip != Clip)
        {
            Stop();
            return;
        }

        var held = audio.Paused && !IgnoreListenerPause;
        if (audio.Output is { } mixer && playback.Clip.Prepare())
        {
            playback.Voice ??= mixer.Start(playback.Clip);
            playback.Voice.Settings = Describe(audio, playback, held);
        }

        playback.Seconds += held ? 0 : Time.UnscaledDelta * MathF.Max(0, Pitch);
        if (Loop)
        {
            playback.Seconds %= playback.Clip.Length;
        }
        else if (playback.Seconds >= playback.Clip.Length)
        {
            // The device runs a little behind the clock, so its voice is left to reach the end by itself.
            Forget();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Forget()
    {
        if (playback is not null)
        {
            playback = null;
            AudioSystem.Current.Playing.Remove(this);
        }
    }

    private VoiceSettings Describe(AudioSystem audio, Playback playing, bool held)
    {
        var volume = Volume * (Group?.Volume ?? 1) * (IgnoreListenerVolume ? 1 : audio.Volume);
        var gains = Vector2.One;
        var pitch = Pitch;
        if (SpatialBlend > 0 && audio.Ears is { } ears)
        {
            var offset = Owner.Position - ears.Position;
            var distance = offset.Length();
            var side = Vector3.Dot(offset, ears.Right) / MathF.Max(distance, 1);
            gains = Vector2.Lerp(gains, Pan(side) * Falloff(distance), SpatialBlend);
            pitch *= DopplerShift(playing, distance);
        }

        var highPass = Get<HighPassFilter>()?.Settings ?? default;
        var lowPass = Get<LowPassFilter>()?.Settings ?? default;
        return new VoiceSettings(gains * volume, pitch, Loop, held, highPass, lowPass);
    }

    /// <summary>Left and right gains of equal total power, for a side from -1 (left) to 1 (right).</summary>
    private static Vector2 Pan(float side) => Vector2.SquareRoot(new Vector2(1 - side * WidestPan, 1 + side * WidestPan) / 2);

    private float Falloff(float distance)
    {
        if (distance <= MinDistance)
        {
            return 1;
        }

        var fadeFrom = (MinDistance + MaxDistance) / 2;
        return distance >= MaxDistance ? 0 : MinDistance / distance * (1 - Maths.InverseLerp(fadeFrom, MaxDistance, distance));
    }

    private float DopplerShift(Playback playing, float distance)
    {
        if (MathF.Abs(distance - playing.LastDistance) > JumpDistance)
        {
            playing.SmoothedDistance = distance;
            playing.RecedingSpeed = 0;
        }

        playing.LastDistance = distance;
        playing.SmoothedDistance = Maths.SmoothDamp(
            playing.SmoothedDistance, distance, ref playing.RecedingSpeed, DopplerSmoothing, Time.UnscaledDelta);
        var receding = Math.Clamp(playing.RecedingSpeed * DopplerLevel * SpatialBlend, -SpeedOfSound / 2, SpeedOfSound);
        return SpeedOfSound / (SpeedOfSound + receding);
    }

    private sealed class Playback(AudioClip clip)
    {
        public readonly AudioClip Clip = clip;
        public Voice? Voice;
        public float Seconds;
        public float LastDistance = float.PositiveInfinity;
        public float SmoothedDistance;
        public float RecedingSpeed;
    }
}
