/*
 * Holds the settings for each of a car's sounds: clips, place, reach, volume and, for some, pitch.
 * The engine is built from layers, each with an rpm range and two clips, one for load and one for
 * coasting; the other sounds derive from CarSound and differ mainly in the defaults they pass to
 * it. Authoring fills in the clips from the vehicle settings, and the per-frame code reads these
 * objects and keeps the sources it makes in them.
 */
namespace TUVA.Vehicle;

public sealed partial class KOVA_Audio
{
    public AudioGroup? audioMixer;
    public EngineSound[] engineSounds = [new(), new(), new(), new()];
    public EngineStart engineStart = new();
    public GearboxSound gearboxSound = new();
    public CrashSound crashSound = new();
    public ReverseSound reverseSound = new();
    public WindSound windSound = new();
    public BrakeSound brakeSound = new();
    public NosSound nosSound = new();
    public TurboSound turboSound = new();
    public ExhaustFlameSound exhaustFlameSound = new();
    public BlowSound blowSound = new();
    public DeflateSound wheelDeflateSound = new();
    public InflateSound wheelInflateSound = new();
    public FlatSound wheelFlatSound = new();

    private static Vector3 UnderTheHood => new(0, 0, 1.5f);

    /// <summary>A new part gets the standard set of clips from the vehicle settings.</summary>
    protected override void OnAuthor()
    {
        var settings = KOVASettings;
        // The ranges overlap so that one layer fades into the next. At 4500 rpm the low layer is
        // halfway through its fall, at 0.275, while the medium one has risen five eighths of the
        // way, to about 0.41.
        engineSounds =
        [
            StandardLayer(settings.engineLowClipOn, settings.engineLowClipOff, 0, 3000, 0.55f),
            StandardLayer(settings.engineMedClipOn, settings.engineMedClipOff, 2000, 6000, 0.65f),
            StandardLayer(settings.engineHighClipOn, settings.engineHighClipOff, 6000, 8000, 0.75f),
            StandardLayer(settings.engineIdleClipOn, settings.engineIdleClipOff, 0, 800, 0.75f),
        ];
        engineStart.audioClips = Only(settings.engineStartClip);
        // Given several clips, a shift picks one at random, as crashes, exhaust flames and
        // blow-outs do.
        gearboxSound.audioClips = settings.gearClips;
        crashSound.audioClips = settings.crashClips;
        reverseSound.audioClips = Only(settings.reversingClip);
        windSound.audioClips = Only(settings.windClip);
        brakeSound.audioClips = Only(settings.brakeClip);
        nosSound.audioClips = Only(settings.NOSClip);
        turboSound.audioClips = Only(settings.turboClip);
        exhaustFlameSound.audioClips = settings.exhaustFlameClips;
        blowSound.audioClips = settings.blowoutClip;
        wheelDeflateSound.audioClips = Only(settings.wheelDeflateClip);
        wheelInflateSound.audioClips = Only(settings.wheelInflateClip);
        wheelFlatSound.audioClips = Only(settings.wheelFlatClip);
    }

    /// <summary>
    /// A missing clip becomes an empty array rather than an array holding null, so HasClips is
    /// false and no source is made for the sound.
    /// </summary>
    private static AudioClip[] Only(AudioClip? clip) => clip == null ? [] : [clip];

    private static EngineSound StandardLayer(AudioClip? on, AudioClip? off, float minRPM, float maxRPM, float maxVolume) =>
        new()
        {
            audioClipOn = on,
            audioClipOff = off,
            minPitch = 0.85f,
            maxPitch = 1.65f,
            minRPM = minRPM,
            maxRPM = maxRPM,
            maxVolume = maxVolume,
        };

    /// <summary>The engine over one range of rpm, under load and off it. It is loudest at the top of its range.</summary>
    public sealed class EngineSound
    {
        /// <summary>
        /// Played at the same time as the off clip; the throttle sets the balance between the two,
        /// which is why each has its own source.
        /// </summary>
        public AudioClip? audioClipOn;
        public AudioClip? audioClipOff;
        public Vector3 localPosition = UnderTheHood;

        /// <summary>At 0 rpm.</summary>
        public float minPitch = 0.1f;

        /// <summary>At the engine's highest rpm.</summary>
        public float maxPitch = 1;

        /// <summary>
        /// Must differ from maxRPM, since VolumeAt divides by the width of the range.
        /// </summary>
        public float minRPM = 600;
        public float maxRPM = 8000;
        public float minDistance = 10;
        public float maxDistance = 200;
        public float minVolume;
        public float maxVolume = 1;

        [Transient] public AudioSource? audioSourceOn;
        [Transient] public AudioSource? audioSourceOff;

        /// <summary>Rises across the range, and falls over as many rpm again above it.</summary>
        public float VolumeAt(float rpm)
        {
            // For a range of 2000 to 6000 and volumes 0 to 0.65: 4000 rpm gives 0.5 and so 0.325,
            // 6000 gives the full 0.65, 8000 gives 1.5 and so half of the full volume, and 10000
            // gives silence. This relies on Lerp holding its share between 0 and 1.
            var fadeIn = (rpm - minRPM) / (maxRPM - minRPM);
            return Maths.Lerp(Maths.Lerp(minVolume, maxVolume, fadeIn), 0, fadeIn - 1);
        }
    }

    public sealed class ReverseSound : CarSound
    {
        /// <summary>
        /// Heard at a standstill, rising to maxPitch at full reverse speed.
        /// </summary>
        public float minPitch = 0.8f;
        public float maxPitch = 1;
    }

    public sealed class EngineStart() : CarSound(UnderTheHood);

    public sealed class GearboxSound() : CarSound(near: 1, far: 10);

    /// <summary>
    /// The default place hardly matters, as the source is moved to the point of contact.
    /// </summary>
    public sealed class CrashSound : CarSound;

    /// <summary>
    /// The per-frame code scales this down again by WindShare, so wind reaches at most 0.1 × 0.2 =
    /// 0.02.
    /// </summary>
    public sealed class WindSound() : CarSound(volume: 0.1f);

    public sealed class BrakeSound() : CarSound(volume: 0.25f);

    public sealed class NosSound : CarSound;

    public sealed class TurboSound() : CarSound(UnderTheHood);

    public sealed class ExhaustFlameSound() : CarSound(new Vector3(0, -0.5f, -2));

    public sealed class BlowSound() : CarSound(new Vector3(0, 0, -1.5f), near: 1, far: 20, volume: 0.2f);

    public sealed class DeflateSound() : CarSound(Vectors.Forward, near: 5, far: 50);

    public sealed class InflateSound() : CarSound(near: 5, far: 50);

    public sealed class FlatSound() : CarSound(near: 1, far: 15);
}
