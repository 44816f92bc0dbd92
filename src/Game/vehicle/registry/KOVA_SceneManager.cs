using TUVA.Services;

namespace TUVA.Vehicle;

/// <summary>
/// The scene's register of cars. It knows which car and camera are the player's, and applies the vehicle settings to the
/// engine when the scene starts.
/// </summary>
public sealed class KOVA_SceneManager : KOVA_Singleton<KOVA_SceneManager>
{
    private const float ProbeSeconds = 1;

    public KOVA_CarController? activePlayerVehicle;
    public KOVA_Camera? activePlayerCamera;
    public KOVA_UIManager? activePlayerCanvas;
    public Camera? activeMainCamera;

    /// <summary>Every car that announces itself, except the computer's and other players', becomes the player's.</summary>
    public bool registerLastVehicleAsPlayer = true;

    /// <summary>Whether parts may use worker tasks. False for the scene's first second, while this is found out.</summary>
    public bool mutlithreadingSupported;

    /// <summary>The enabled cars, in the order of their arrival.</summary>
    public List<KOVA_CarController> allVehicles = [];

    private KOVA_CarController? lastActivePlayerVehicle;
    private bool asyncReceived;

    /// <summary>The player's car, unless there is none or it has been destroyed.</summary>
    public static KOVA_CarController? PlayerCar => Instance.activePlayerVehicle.OrNull();

    /// <summary>Selects a behaviour preset for all cars, present and future.</summary>
    public static void SetBehavior(int behaviorIndex)
    {
        KOVA_Settings.Instance.overrideBehavior = true;
        KOVA_Settings.Instance.behaviorSelectedIndex = behaviorIndex;
        KOVA_Events.Event_OnBehaviorChanged();
    }

    public void RegisterPlayer(KOVA_CarController playerVehicle)
    {
        activePlayerVehicle = playerVehicle;
        activePlayerCamera.OrNull()?.SetTarget(playerVehicle);
    }

    public void RegisterPlayer(KOVA_CarController playerVehicle, bool isControllable)
    {
        playerVehicle.SetCanControl(isControllable);
        RegisterPlayer(playerVehicle);
    }

    public void RegisterPlayer(KOVA_CarController playerVehicle, bool isControllable, bool engineState)
    {
        playerVehicle.SetEngine(engineState);
        RegisterPlayer(playerVehicle, isControllable);
    }

    public void DeRegisterPlayer()
    {
        activePlayerVehicle?.SetCanControl(false);
        activePlayerVehicle = null;
        activePlayerCamera.OrNull()?.RemoveTarget();
    }

    public void ChangeCamera() => activePlayerCamera.OrNull()?.ChangeCamera();

    /// <summary>Moves the player's car and brings it to rest.</summary>
    public void Transport(Vector3 position, Quaternion rotation) => Transport(activePlayerVehicle, position, rotation);

    public void Transport(KOVA_CarController? vehicle, Vector3 position, Quaternion rotation, bool resetVelocity = true)
    {
        if (!vehicle.IsAlive())
        {
            return;
        }

        if (resetVelocity)
        {
            vehicle.Rigid.Velocity = vehicle.Rigid.AngularVelocity = Vector3.Zero;
            Array.ForEach(vehicle.AllWheelColliders, wheel => wheel.WheelCollider.MotorTorque = wheel.WheelCollider.Rpm = 0);
        }

        vehicle.Owner.SetPose(position, rotation);
    }

    protected override void OnCreate()
    {
        KOVA_Events.OnKOVASpawned += OnCarSpawned;
        KOVA_Events.OnKOVAAISpawned += Enlist;
        KOVA_Events.OnKOVADestroyed += Withdraw;
        KOVA_Events.OnKOVAAIDestroyed += Withdraw;
        KOVA_Events.OnKOVACameraSpawned += OnCameraSpawned;
        KOVA_Events.OnKOVAUISpawned += OnCanvasSpawned;
        ApplySettings(KOVASettings);

        // Created before any car is spawned, the input manager also runs before it, which saves a frame of lag.
        _ = KOVA_InputManager.Instance;
    }

    protected override void OnFirstFrame()
    {
        if (KOVASettings.multithreading)
        {
            StartRoutine(ProbeWorkerTasks());
        }
    }

    protected override void OnFrame()
    {
        if (activePlayerVehicle.IsAlive() && activePlayerVehicle != lastActivePlayerVehicle)
        {
            lastActivePlayerVehicle = activePlayerVehicle;
            KOVA_Events.Event_OnVehicleChanged();
            KOVA_Events.Event_OnVehicleChangedToVehicle(lastActivePlayerVehicle);
        }

        activeMainCamera = Camera.Main ?? activeMainCamera;
    }

    protected override void OnDisable()
    {
        if (KOVASettings.autoSaveLoadInputRebind)
        {
            KOVA_RebindSaveLoad.Save();
        }
    }

    protected override void OnDestroy()
    {
        KOVA_Events.OnKOVASpawned -= OnCarSpawned;
        KOVA_Events.OnKOVAAISpawned -= Enlist;
        KOVA_Events.OnKOVADestroyed -= Withdraw;
        KOVA_Events.OnKOVAAIDestroyed -= Withdraw;
        KOVA_Events.OnKOVACameraSpawned -= OnCameraSpawned;
        KOVA_Events.OnKOVAUISpawned -= OnCanvasSpawned;
    }

    private static void ApplySettings(KOVA_Settings settings)
    {
        if (settings.useTelemetry)
        {
            settings.KOVATelemetry?.Instantiate(Vector3.Zero, Quaternion.Identity);
        }

        if (settings.overrideFixedTimeStep)
        {
            Time.Step = settings.fixedTimeStep;
        }

        if (settings.overrideFPS)
        {
            App.TargetFrameRate = settings.maxFPS;
        }

        if (settings.autoSaveLoadInputRebind)
        {
            KOVA_RebindSaveLoad.Load();
        }
    }

    private void OnCarSpawned(KOVA_CarController car)
    {
        Enlist(car);
        if (registerLastVehicleAsPlayer && car.Get<NetView>() is not { IsMine: false })
        {
            RegisterPlayer(car);
        }
    }

    private void Enlist(KOVA_CarController car)
    {
        if (!allVehicles.Contains(car))
        {
            allVehicles.Add(car);
        }
    }

    private void Withdraw(KOVA_CarController car) => allVehicles.Remove(car);

    private void OnCameraSpawned(KOVA_Camera camera) => activePlayerCamera = camera;

    private void OnCanvasSpawned(KOVA_UIManager canvas) => activePlayerCanvas = canvas;

    private IEnumerator<Wait> ProbeWorkerTasks()
    {
        Worker.Run(() => true, done => asyncReceived = done);
        yield return Wait.Seconds(ProbeSeconds);

        mutlithreadingSupported = asyncReceived;
        if (!mutlithreadingSupported)
        {
            Log.Warning(
                "Multithreading is disabled on this platform, async can't be used with it. Regular methods will be used.");
        }
    }
}
