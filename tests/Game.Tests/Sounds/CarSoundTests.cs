/*
 * Judges the game's sound by numbers taken from the mixed output. `Listen` puts a listener on the
 * car and a fresh mixer in place, then `Record` advances the world and mixes frame by frame, so
 * `Listen` must come first. The engine test compares `LoudestFrequency` with the firing rate, the
 * crowd test looks at the peak, and the loop test reads clips straight from the sound bank.
 */
using TUVA.Content.Cars;
using TUVA.Content.Sounds;
using TUVA.Engine.Tests;
using TUVA.Game.Tests.Vehicle;

namespace TUVA.Game.Tests.Sounds;

public sealed class CarSoundTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Theory]
    [InlineData("hatch", 4)]
    [InlineData("coupe", 6)]
    [InlineData("muscle", 8)]
    public void On_a_full_throttle_run_the_loudest_note_is_the_rate_at_which_the_cylinders_fire(string id, int cylinders)
    {
        using var track = new TestTrack(id);
        Listen(track);
        track.Drive(1, Key.W);

        var heard = new List<(float Firing, float Loudest)>();
        var run = new List<float>();
        for (var slice = 0; slice < 80; slice++)
        {
            var before = track.Car.engineRPM;
            var sound = Record(track, frames: 6);
            run.AddRange(sound);
            // Keeps slices in which the engine speeds up, below 92% of its top speed; falling or
            // limited revs would blur the note.
            if (track.Car.engineRPM > before && before < 0.92f * track.Car.maxEngineRPM)
            {
                // A cylinder fires once in two turns, hence 120 and not 60: at 3000 rpm, eight
                // cylinders fire 3000 / 120 * 8 = 200 times a second.
                heard.Add(((before + track.Car.engineRPM) / 2 / 120 * cylinders, LoudestFrequency(sound)));
            }
        }

        Recordings.Keep($"{id}-full-throttle", [.. run], Rate);
        var inTune = heard.Where(note => MathF.Abs(note.Loudest / note.Firing - 1) < 0.06f).ToList();
        Assert.True(inTune.Count > 0.8f * heard.Count, string.Join(" ", heard));
        // The matched notes must also climb, so a few slices at one pitch are not enough.
        Assert.True(inTune.Max(note => note.Loudest) > 1.3f * inTune.Min(note => note.Loudest));
    }

    [Fact]
    public void Eight_cars_at_full_throttle_are_loud_but_do_not_clip()
    {
        using var track = new TestTrack();
        // Seven more beside the track's own car make eight.
        foreach (var id in CarModels.Ids.Take(7))
        {
            track.Spawn(id).Owner.Position *= new Vector3(0.5f, 1, 1);
        }

        Listen(track);
        track.Hold(Key.W);

        var sound = Record(track, frames: 180);
        Recordings.Keep("eight-cars", sound, Rate);
        Assert.InRange(sound.Max(MathF.Abs), 0.3f, 0.99f);
    }

    [Fact]
    public void A_loop_meets_its_own_beginning_as_smoothly_as_it_runs_anywhere_else()
    {
        AudioClip[] loops =
        [
            SoundBank.TyreSqueal, SoundBank.LooseGround, SoundBank.Wind, SoundBank.Reverse, SoundBank.Turbo, SoundBank.Boost,
            SoundBank.Rain, SoundBank.MenuMusic, SoundBank.RaceMusic,
            EngineVoice.Clip("eight", 1000, underLoad: false), EngineVoice.Clip("four", 7000, underLoad: true),
        ];

        Assert.All(loops, loop =>
        {
            var (samples, stride) = (loop.Samples, loop.Channels);
            Recordings.Keep($"loop-{loop.Name}", [.. samples, .. samples], loop.SampleRate, stride);
            // Sizes of the steps between neighbouring samples of one channel, sorted. The seam may
            // be no larger than the step 99.9% of the way up, so a clip needs about a second of
            // samples or the index runs past the end.
            float[] steps = [.. samples.Skip(stride).Zip(samples, (next, last) => MathF.Abs(next - last)).Take(Rate).Order()];
            Assert.Equal(loop.FrameCount * stride, samples.Length);
            Assert.InRange(MathF.Abs(samples[0] - samples[^stride]), 0, steps[(int)(0.999f * Rate)]);
        });
    }

    /// <summary>Puts the listener on the car, and waits for its clips to be made.</summary>
    private static void Listen(TestTrack track)
    {
        track.Car.Owner.Add<AudioListener>();
        track.World.RunFrames(2);
        Assert.All(Scenes.FindAll<AudioSource>(), source => Assert.NotEmpty(source.Clip!.Samples));
        AudioSystem.Current.Output = new AudioMixer();
    }

    /// <summary>Runs frames, and gives the left channel of what was heard.</summary>
    private static float[] Record(TestTrack track, int frames)
    {
        var sound = new List<float>();
        // One frame's worth of sound, channels interleaved: at 48000 Hz and 60 frames a second,
        // 800 samples for each channel.
        var buffer = new float[Maths.RoundToInt(Rate * TestWorld.FrameTime) * AudioMixer.Channels];
        for (var frame = 0; frame < frames; frame++)
        {
            track.World.RunFrames();
            AudioSystem.Current.Output!.Mix(buffer);
            sound.AddRange(buffer.Where((_, index) => index % AudioMixer.Channels == 0));
        }

        return [.. sound];
    }

    /// <summary>
    /// Tries 40 to 996 Hz in steps of 4 and takes the strongest. Sine and cosine together make the
    /// result independent of phase, and using one sample in four saves time while `i` keeps the
    /// true position.
    /// </summary>
    private static float LoudestFrequency(float[] sound) => Enumerable.Range(10, 240).Select(step => step * 4f).MaxBy(frequency =>
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < sound.Length; i += 4)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * frequency * i / Rate);
            sum += sound[i] * new Vector2(cosine, sine);
        }

        return sum.Length();
    });
}
