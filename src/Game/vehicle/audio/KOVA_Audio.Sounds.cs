namespace TUVA.Vehicle;

public sealed partial class KOVA_Audio
{
    public AudioGroup? audioMixer;
    public EngineSound[] engineSounds = [new(), new(), new(), new()];
    public CarSound engineStart = new() { localPosition = UnderTheHood };
    public CarSound gearboxSound = new() { minDistance = 1, maxDistance = 10 };
    public CarSound crashSound = new();
    public ReverseSound reverseSound = new();
    public CarSound windSound = new() { maxVolume = 0.1f };
    public CarSound brakeSound = new() { maxVolume = 0.25f };
    public CarSound nosSound = new();
    public CarSound turboSound = new() { localPosition = UnderTheHood };
    public CarSound exhaustFlameSound = new() { localPosition = new Vector3(0, -0.5f, -2) };
    public CarSound blowSound = new() { localPosition = new Vector3(0, 0, -1.5f), minDistance = 1, maxDistance = 20, maxVolume = 0.2f };
    public CarSound wheelDeflateSound = new() { localPosition = new Vector3(0, 0, 1), minDistance = 5, maxDistance = 50 };
    public CarSound wheelInflateSound = new() { minDistance = 5, maxDistance = 50 };
    public CarSound wheelFlatSound = new() { minDistance = 1, maxDistance = 15 };

    private static Vector3 UnderTheHood => new(0, 0, 1.5f);

    /// <summary>A new part gets the standard set of clips from the vehicle settings.</summary>
    protected override void OnAuthor()
    {
        var settings = KOVASettings;
        engineSounds =
        [
            StandardLayer(settings.engineLowClipOn, settings.engineLowClipOff, 0, 3000, 0.55f),
            StandardLayer(settings.engineMedClipOn, settings.engineMedClipOff, 2000, 6000, 0.65f),
            StandardLayer(settings.engineHighClipOn, settings.engineHighClipOff, 6000, 8000, 0.75f),
            StandardLayer(settings.engineIdleClipOn, settings.engineIdleClipOff, 0, 800, 0.75f),
        ];
        engineStart.audioClips = Only(settings.engineStartClip);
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

    private static AudioClip[] Only(AudioClip? clip) => clip == null ? [] : [clip];

    private static EngineSound StandardLayer(AudioClip? on, AudioClip? off, float minRPM, float maxRPM, float maxVolume) =>
        new() { audioClipOn = on, audioClipOff = off, minPitch = 0.85f, maxPitch = 1.65f, minRPM = minRPM, maxRPM = maxRPM, maxVolume = maxVolume };

    /// <summary>The engine over one range of rpm, under load and off it. It is loudest at the top of its range.</summary>
    public sealed class EngineSound
    {
        public AudioClip? audioClipOn;
        public AudioClip? audioClipOff;
        public Vector3 localPosition = UnderTheHood;

        /// <summary>At 0 rpm.</summary>
        public float minPitch = 0.1f;

        /// <summary>At the engine's highest rpm.</summary>
        public float maxPitch = 1;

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
            var fadeIn = (rpm - minRPM) / (maxRPM - minRPM);
            return Maths.Lerp(Maths.Lerp(minVolume, maxVolume, fadeIn), 0, fadeIn - 1);
        }
    }

    public sealed class ReverseSound : CarSound
    {
        public float minPitch = 0.8f;
        public float maxPitch = 1;
    }
}
