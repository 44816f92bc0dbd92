using System.Collections.Concurrent;

namespace TUVA.Content.Sounds;

/// <summary>How a kind of engine sounds: a pulse of gas for each firing, rung through an exhaust pipe.</summary>
/// <param name="Pulses">The strength of each cylinder's pulse, in firing order. Uneven ones make an engine burble.</param>
/// <param name="PipeSeconds">The time after which a pulse comes back from the end of the pipe.</param>
/// <param name="Resonances">Frequency, sharpness and level of each.</param>
/// <param name="Rasp">How much of a pulse is turbulence.</param>
/// <param name="Drive">How hard the sound is driven into saturation under load.</param>
/// <param name="Delays">How late each pulse leaves, as a share of the time between two firings.</param>
public sealed record EngineVoice(
    float[] Pulses, float PipeSeconds, Vector3[] Resonances, float Rasp, float Drive, float[]? Delays = null)
{
    private const float LoopSeconds = 1.2f;
    private const float PipeReflection = -0.45f;

    private static readonly Dictionary<string, EngineVoice> Voices =
        ContentFiles.Read<Dictionary<string, EngineVoice>>("Sounds/Engines/engines.json");

    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new();

    /// <summary>A loop of the named kind of engine at a steady speed.</summary>
    public static AudioClip Clip(string kind, float rpm, bool underLoad) =>
        Clips.GetOrAdd($"Engine {kind} {rpm} {(underLoad ? "on" : "off")}", name =>
        {
            // Every cylinder of a four-stroke engine fires once in two turns.
            var cycleSeconds = 120 / rpm;
            var cycles = (int)MathF.Ceiling(LoopSeconds / cycleSeconds);
            var frames = Wave.Frames(cycles * cycleSeconds);
            var voice = Voices[kind];
            return new AudioClip(name, frames, 1, () => voice.Exhaust(voice.Fire(cycles, frames, underLoad), underLoad));
        });

    /// <summary>The pressure at the exhaust valves. The last pulses run over into the start, so there is no seam.</summary>
    private float[] Fire(int cycles, int frames, bool underLoad)
    {
        var patch = new Patch(frames);
        var pressure = new float[frames];
        var firings = cycles * Pulses.Length;
        var interval = (float)frames / firings;
        var width = MathF.Min(interval * 0.12f, Wave.Frames(0.0016f));
        var unsteadiness = underLoad ? 0.1f : 0.3f;
        for (var firing = 0; firing < firings; firing++)
        {
            var cylinder = firing % Pulses.Length;
            var start = (firing + 1 + (Delays?[cylinder] ?? 0) + 0.012f * patch.Noise()) * interval;
            var strength = Pulses[cylinder] * (1 + unsteadiness * patch.Noise());
            for (var frame = (int)MathF.Ceiling(start); frame < start + 10 * width; frame++)
            {
                var age = (frame - start) / width;
                pressure[frame % frames] += strength * age * MathF.Exp(1 - age) * (1 + Rasp * patch.Noise());
            }
        }

        return pressure;
    }

    private float[] Exhaust(float[] pressure, bool underLoad)
    {
        var patch = new Patch(0);
        var pipe = new float[Wave.Frames(PipeSeconds)];
        var sound = new float[pressure.Length];
        var (drive, brightness) = underLoad ? (Drive, 5200f) : (Drive * 0.4f, 1500f);

        // The loop goes through twice, so that pipe and filters begin it as they end it.
        for (var i = 0; i < 2 * sound.Length; i++)
        {
            ref var wave = ref pipe[i % pipe.Length];
            wave = patch.High(0, pressure[i % sound.Length], 25) + PipeReflection * wave;
            var rung = 0.3f * wave;
            for (var r = 0; r < Resonances.Length; r++)
            {
                rung += Resonances[r].Z * patch.Band(3 + r, wave, Resonances[r].X, Resonances[r].Y);
            }

            sound[i % sound.Length] = patch.High(1, patch.Low(2, MathF.Tanh(drive * rung), brightness), 25);
        }

        return Synth.Normalise(sound, underLoad ? 0.8f : 0.5f);
    }
}
