/*
 * Supplies the vehicle code with sound in two ways: Supply fills the given settings with the
 * standard engine's loops and the bank's effects, and Fit adds an audio part to one car, with four
 * engine layers of its own kind. Both go through Clips, which asks EngineVoice for a loop under
 * load and one off load at the layer's rpm. EngineVoice caches these by kind, rpm and load, so
 * cars with the same engine share them.
 */
using TUVA.Content.Cars;
using TUVA.Vehicle;

namespace TUVA.Content.Sounds;

/// <summary>Hands the clips to the vehicle settings, and gives each car the voice of its engine.</summary>
public static class CarSounds
{
    /// <summary>
    /// Supply uses this kind, and Fit falls back to it, so it must be a key of engines.json.
    /// </summary>
    private const string StandardEngine = "six";

    /// <summary>The rpm at which each engine layer is made and is loudest, with its volume there.</summary>
    private static readonly (float Rpm, float Volume)[] Layers = [(1000, 0.3f), (2500, 0.36f), (4400, 0.42f), (7000, 0.5f)];

    private static readonly Dictionary<string, string> Engines =
        ContentFiles.Read<Dictionary<string, string>>("Sounds/Engines/cars.json");

    /// <summary>
    /// The clip numbers follow Layers, from 0 for idle at 1000 rpm to 3 for high at 7000;
    /// reordering Layers would put loops in the wrong slots.
    /// </summary>
    public static void Supply(KOVA_Settings settings)
    {
        (settings.engineIdleClipOn, settings.engineIdleClipOff) = Clips(StandardEngine, 0);
        (settings.engineLowClipOn, settings.engineLowClipOff) = Clips(StandardEngine, 1);
        (settings.engineMedClipOn, settings.engineMedClipOff) = Clips(StandardEngine, 2);
        (settings.engineHighClipOn, settings.engineHighClipOff) = Clips(StandardEngine, 3);
        settings.engineStartClip = SoundBank.Starter;
        settings.reversingClip = SoundBank.Reverse;
        settings.windClip = SoundBank.Wind;
        settings.brakeClip = SoundBank.Brake;
        settings.wheelDeflateClip = SoundBank.Deflate;
        settings.wheelInflateClip = SoundBank.Inflate;
        settings.wheelFlatClip = SoundBank.FlatTyre;
        settings.indicatorClip = SoundBank.Indicator;
        settings.bumpClip = SoundBank.Bump;
        settings.NOSClip = SoundBank.Boost;
        settings.turboClip = SoundBank.Turbo;
        settings.gearClips = SoundBank.GearShifts;
        settings.crashClips = SoundBank.Crashes;
        settings.blowoutClip = SoundBank.BlowOffs;
        settings.exhaustFlameClips = SoundBank.ExhaustPops;
    }

    public static void Fit(CarRig car, string id) => car.AddPart<KOVA_Audio>(audio =>
    {
        // An id missing from cars.json gets the standard engine, but a kind missing from
        // engines.json throws when its clip is asked for.
        var engine = Engines.GetValueOrDefault(id, StandardEngine);
        audio.engineSounds = [.. Layers.Select((_, index) => Layer(engine, index, car.Tuning.Engine.MaxRpm))];
        (audio.gearboxSound.minDistance, audio.gearboxSound.maxDistance, audio.gearboxSound.maxVolume) = (6, 25, 0.5f);
        (audio.blowSound.minDistance, audio.blowSound.maxDistance, audio.blowSound.maxVolume) = (6, 40, 0.3f);
        audio.windSound.maxVolume = 0.9f;
        audio.turboSound.maxVolume = 0.25f;
        audio.nosSound.maxVolume = 0.6f;
        audio.exhaustFlameSound.maxVolume = 0.5f;
    });

    private static (AudioClip On, AudioClip Off) Clips(string engine, int layer) => (
        EngineVoice.Clip(engine, Layers[layer].Rpm, underLoad: true),
        EngineVoice.Clip(engine, Layers[layer].Rpm, underLoad: false));

    /// <summary>A layer's pitch is in proportion to the rpm, so all layers sound the same note, and it is the true one.</summary>
    private static KOVA_Audio.EngineSound Layer(string engine, int index, float maxRpm)
    {
        var (on, off) = Clips(engine, index);
        // For a car with a top of 7500 rpm, the 2500 layer gets a maxPitch of 3 and a range from
        // 1000, the layer below, to 2500. The first layer has none below it and starts at 0.
        return new KOVA_Audio.EngineSound
        {
            audioClipOn = on,
            audioClipOff = off,
            minPitch = 0,
            maxPitch = maxRpm / Layers[index].Rpm,
            minRPM = index == 0 ? 0 : Layers[index - 1].Rpm,
            maxRPM = Layers[index].Rpm,
            maxVolume = Layers[index].Volume,
            minDistance = 7,
            maxDistance = 160,
        };
    }
}
