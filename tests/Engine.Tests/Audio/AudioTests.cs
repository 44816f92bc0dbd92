/*
 * Plays a generated 440 Hz tone and measures what comes out of the mixer. The constructor routes
 * the audio output to a mixer of the test's own and adds a listener. Tone starts a source, and
 * Listen runs the world frame by frame, mixes one frame of sound after each and reduces it to peak
 * levels and a frequency. Several tests throw away a first Listen, so that the measured span holds
 * only the settled sound.
 */
namespace TUVA.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const float ToneLevel = 0.5f;

    private readonly TestWorld world = new();
    private readonly AudioMixer mixer = new();

    public AudioTests()
    {
        AudioSystem.Current.Output = mixer;
        new SceneObject("Ears").Add<AudioListener>();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void Without_a_device_a_clip_ends_by_the_clock(float pitch, float seconds)
    {
        // With no output nothing draws samples, so the end must come from the world's time: the
        // one-second clip at pitch 2 lasts half a second.
        AudioSystem.Current.Output = null;
        var source = Tone(source => (source.Loop, source.Pitch) = (false, pitch));

        Assert.Equal(seconds, world.RunUntil(() => !source.IsPlaying), 0.03f);
    }

    [Fact]
    public void Pitch_and_every_volume_shape_the_mix()
    {
        AudioListener.Volume = 0.5f;
        Tone(source => (source.Pitch, source.Volume, source.Group) = (1.5f, 0.8f, new AudioGroup { Volume = 0.5f }));

        var sound = Listen(1);

        // The pitch gives 440 * 1.5 = 660 Hz, and the volumes multiply: 0.5 * 0.8 * 0.5 = 0.2.
        Assert.Equal(660, sound.Hertz, 2f);
        Assert.Equal(ToneLevel * 0.2f, sound.Left, 0.005f);
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        var source = Tone(source => (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1, 10, 100));

        Sound At(float x)
        {
            source.Owner.Position = new Vector3(x, 0, 0);
            // Discarded, because Listen reports a peak and would otherwise catch the level of the
            // previous position.
            Listen(0.2f);
            return Listen(0.1f);
        }

        var near = At(10);
        Assert.True(near.Right > 2 * near.Left);
        // Four times the distance gives a quarter of the level, and the left ear now plays the
        // part of the right one.
        Assert.Equal(near.Right / 4, At(-40).Left, 0.005f);
        Assert.Equal(0, At(100).Right);
    }

    [Fact]
    public void An_approaching_sound_is_higher()
    {
        var source = Tone(source => (source.SpatialBlend, source.MinDistance) = (1, 100));
        source.Owner.Position = new Vector3(0, 0, 150);
        void Approach() => source.Owner.Position -= Vectors.Forward * 50 * TestWorld.FrameTime;

        Listen(1, Approach);

        // The Doppler shift for 50 units a second at a sound speed of 343 gives about 515 Hz.
        Assert.Equal(440 * 343 / (343 - 50f), Listen(1, Approach).Hertz, 3f);
    }

    [Fact]
    public void The_pause_silences_a_clip_and_keeps_its_place()
    {
        var source = Tone(source => source.Loop = false);
        AudioListener.Paused = true;
        // Two seconds is longer than the clip, so a clip that ran on in the pause would have ended
        // by now.
        Assert.Equal(0, Listen(2).Left);
        Assert.True(source.IsPlaying);

        AudioListener.Paused = false;
        // With the next Listen this reaches 0.9 s, still inside the one-second clip if the pause
        // used up none of it.
        Listen(0.8f);
        Assert.Equal(ToneLevel, Listen(0.1f).Left, 0.01f);
    }

    [Fact]
    public void A_destroyed_source_falls_silent()
    {
        var source = Tone();
        Listen(0.1f);
        source.Owner.Destroy();
        Listen(0.2f);

        Assert.Equal(0, Listen(0.1f).Left);
    }

    [Theory]
    [InlineData(false, 4400, 1)]
    [InlineData(false, 44, 0.01f)]
    [InlineData(true, 44, 1)]
    [InlineData(true, 4400, 0.01f)]
    public void A_filter_passes_only_its_side_of_the_cut_off(bool highPass, float cutoff, float share)
    {
        var owner = Tone().Owner;
        AudioFilter filter = highPass ? owner.Add<HighPassFilter>() : owner.Add<LowPassFilter>();
        filter.Cutoff = cutoff;
        Listen(0.3f);

        // The cut-off lies ten times above or below the tone. On the blocked side a hundredth is
        // left, the square of that ratio.
        Assert.Equal(ToneLevel * share, Listen(0.1f).Left, 0.006f);
    }

    [Fact]
    public void Many_loud_sounds_together_do_not_clip()
    {
        for (var i = 0; i < 10; i++)
        {
            Tone();
        }

        // Ten tones in step would add up to a peak of 5. The mix must stay within 1 and yet be
        // loud.
        Assert.InRange(Listen(0.5f).Left, 0.9f, 1);
    }

    /// <summary>Plays one second of 440 Hz, in a loop.</summary>
    private static AudioSource Tone(Action<AudioSource>? setup = null)
    {
        const int Rate = 22050;
        // Exactly 440 whole cycles fit into the clip, so the loop has no jump at its seam.
        float[] samples = [.. Enumerable.Range(0, Rate).Select(i => ToneLevel * MathF.Sin(MathF.Tau * 440 * i / Rate))];
        var source = new SceneObject("Tone").Add<AudioSource>();
        (source.Clip, source.Loop) = (new AudioClip("Tone", samples, Rate), true);
        setup?.Invoke(source);
        source.Play();
        return source;
    }

    private Sound Listen(float seconds, Action? eachFrame = null)
    {
        List<float> left = [];
        var right = 0f;
        var buffer = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
        for (var frame = 0; frame < Maths.RoundToInt(seconds * 60); frame++)
        {
            eachFrame?.Invoke();
            world.RunFrames();
            mixer.Mix(buffer);
            left.AddRange(buffer.Where((_, i) => i % 2 == 0));
            right = MathF.Max(right, buffer.Where((_, i) => i % 2 == 1).Max());
        }

        // Each cycle rises through zero once. The count is whole, so one second resolves about 1
        // Hz but 0.1 s only about 10 Hz.
        var cycles = left.Zip(left.Skip(1)).Count(pair => pair is { First: <= 0, Second: > 0 });
        return new Sound(left.Max(), right, cycles / seconds);
    }

    /// <summary>The peak level of each channel, and the frequency.</summary>
    private readonly record struct Sound(float Left, float Right, float Hertz);
}
