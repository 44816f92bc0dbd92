namespace TUVA.Vehicle;

/// <summary>The settings that all cars share. The game changes a few of them while it runs, but never stores them.</summary>
public sealed partial class KOVA_Settings : Asset
{
    /// <summary>Lets parts use worker tasks.</summary>
    public bool multithreading = true;

    /// <summary>Without this no preset is selected, and every car keeps its own tuning.</summary>
    public bool overrideBehavior = true;
    public int behaviorSelectedIndex;
    public BehaviorType[] behaviorTypes = [new()];

    // Applied to the engine at the start of each scene with cars.
    public bool overrideFPS = true;
    public int maxFPS = 60;
    public bool overrideFixedTimeStep = true;
    public float fixedTimeStep = 0.02f;

    /// <summary>Wheels take their mass and sub-steps from the car rather than from their template.</summary>
    public bool useFixedWheelColliders = true;

    /// <summary>Shows the telemetry display in every scene with cars.</summary>
    public bool useTelemetry;

    /// <summary>Announces each command on the in-car canvas.</summary>
    public bool useInputDebugger;

    /// <summary>Reads the actions asset, which can be rebound, rather than the named axes and fixed keys.</summary>
    public bool useNewInputSystem = true;
    public bool autoSaveLoadInputRebind = true;

    public bool mobileControllerEnabled;
    public MobileController mobileController;

    public const float DefaultGyroSensitivity = 2.5f;

    /// <summary>Steering for each g of tilt.</summary>
    public float gyroSensitivity = DefaultGyroSensitivity;

    /// <summary>Parts and props move themselves to the layers named below.</summary>
    public bool setLayers = true;
    public string KOVALayer = "KOVA_Vehicle";
    public string KOVAWheelColliderLayer = "KOVA_WheelCollider";
    public string KOVADetachablePartLayer = "KOVA_DetachablePart";
    public string KOVAPropLayer = "KOVA_Prop";

    public bool useHeadLightsAsVertexLights;
    public bool useBrakeLightsAsVertexLights = true;
    public bool useReverseLightsAsVertexLights = true;
    public bool useIndicatorLightsAsVertexLights = true;
    public bool useOtherLightsAsVertexLights = true;

    // The templates from which a car's lamps are made.
    public SceneObject? headLights_Low;
    public SceneObject? headLights_High;
    public SceneObject? brakeLights;
    public SceneObject? reverseLights;
    public SceneObject? indicatorLights_L;
    public SceneObject? indicatorLights_R;
    public SceneObject? tailLights;

    public SceneObject? KOVAMainCamera;
    public SceneObject? KOVAHoodCamera;
    public SceneObject? KOVAWheelCamera;
    public SceneObject? KOVACinematicCamera;
    public SceneObject? KOVAFixedCamera;
    public SceneObject? KOVATelemetry;

    public AudioGroup? audioMixer;
    public AudioClip? engineLowClipOn;
    public AudioClip? engineLowClipOff;
    public AudioClip? engineMedClipOn;
    public AudioClip? engineMedClipOff;
    public AudioClip? engineHighClipOn;
    public AudioClip? engineHighClipOff;
    public AudioClip? engineIdleClipOn;
    public AudioClip? engineIdleClipOff;
    public AudioClip? engineStartClip;
    public AudioClip? reversingClip;
    public AudioClip? windClip;
    public AudioClip? brakeClip;
    public AudioClip? wheelDeflateClip;
    public AudioClip? wheelInflateClip;
    public AudioClip? wheelFlatClip;
    public AudioClip? indicatorClip;
    public AudioClip? bumpClip;
    public AudioClip? NOSClip;
    public AudioClip? turboClip;
    public AudioClip[] gearClips = [];
    public AudioClip[] crashClips = [];
    public AudioClip[] blowoutClip = [];
    public AudioClip[] exhaustFlameClips = [];

    public SceneObject? contactParticles;
    public SceneObject? scratchParticles;
    public SceneObject? wheelSparkleParticles;
    public SceneObject? exhaustGas;
    public SceneObject? wheelBlur;
    public SceneObject? skidmarksManager;

    public enum MobileController
    {
        TouchScreen,
        Gyro,
        SteeringWheel,
        Joystick,
    }

    public static KOVA_Settings Instance => Assets.Load<KOVA_Settings>(nameof(KOVA_Settings));

    public BehaviorType? SelectedBehaviorType => overrideBehavior ? behaviorTypes[behaviorSelectedIndex] : null;
}
