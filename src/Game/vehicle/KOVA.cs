/*
 * Gathers the calls that other layers make on cars into static methods that keep no state of their
 * own. Calls about the player's car, the camera or moving a car go to the scene manager; those
 * about a given car go to that car or to one of its parts. Optional parts are reached through null
 * checks, so a car that lacks one ignores the call.
 */
namespace TUVA.Vehicle;

/// <summary>The front door of the vehicle layer: the game modes and menus spawn, control and move cars through it.</summary>
public static class KOVA
{
    /// <summary>
    /// Asked for anew on each call, so no reference to an earlier manager is held here.
    /// </summary>
    private static KOVA_SceneManager Registry => KOVA_SceneManager.Instance;

    /// <summary>
    /// Copies the template, switches the copy on, sets control, registers it if asked, and sets the
    /// engine last. The caller gets the copy; the template is left as it was.
    /// </summary>
    public static KOVA_CarController SpawnKOV(
        KOVA_CarController vehicleTemplate,
        Vector3 position,
        Quaternion rotation,
        bool registerAsPlayerVehicle,
        bool isControllable,
        bool isEngineRunning)
    {
        var vehicle = vehicleTemplate.Owner.Instantiate(position, rotation).Get<KOVA_CarController>()!;
        // Switched on explicitly, so that the template itself can be kept inactive.
        vehicle.Owner.SetActive(true);
        vehicle.SetCanControl(isControllable);

        // A registry that is created only now has missed the car's own announcement.
        if (registerAsPlayerVehicle)
        {
            Registry.RegisterPlayer(vehicle);
        }

        // Comes after the registration, so the caller's choice of engine state is the last one
        // applied here.
        vehicle.SetEngine(isEngineRunning);
        return vehicle;
    }

    public static void RegisterPlayerVehicle(KOVA_CarController vehicle) => Registry.RegisterPlayer(vehicle);

    public static void RegisterPlayerVehicle(KOVA_CarController vehicle, bool isControllable) =>
        Registry.RegisterPlayer(vehicle, isControllable);

    public static void RegisterPlayerVehicle(KOVA_CarController vehicle, bool isControllable, bool engineState) =>
        Registry.RegisterPlayer(vehicle, isControllable, engineState);

    public static void DeRegisterPlayerVehicle() => Registry.DeRegisterPlayer();

    public static void SetControl(KOVA_CarController vehicle, bool isControllable) => vehicle.SetCanControl(isControllable);

    public static void SetEngine(KOVA_CarController vehicle, bool engineState) => vehicle.SetEngine(engineState);

    public static void SetMobileController(KOVA_Settings.MobileController mobileController)
    {
        // Written to the shared settings, so the choice is not tied to one car.
        KOVA_Settings.Instance.mobileController = mobileController;
        Log.Info($"Mobile Controller has been changed to {mobileController}");
    }

    public static void SetAutomaticGear(KOVA_CarController vehicle, bool state) =>
        SetAutomaticGear(vehicle, state ? KOVA_Gearbox.TransmissionType.Automatic : KOVA_Gearbox.TransmissionType.Manual);

    /// <summary>
    /// A car without a gearbox is left as it is.
    /// </summary>
    public static void SetAutomaticGear(KOVA_CarController vehicle, KOVA_Gearbox.TransmissionType transmissionType) =>
        vehicle.Gearbox?.transmissionType = transmissionType;

    /// <summary>
    /// Needs both an addons manager and a recorder on the car; without either, nothing happens.
    /// </summary>
    public static void StartStopRecord(KOVA_CarController vehicle) => vehicle.OtherAddonsManager?.Recorder?.Record();

    public static void StartStopReplay(KOVA_CarController vehicle) => vehicle.OtherAddonsManager?.Recorder?.Play();

    public static void StartStopReplay(KOVA_CarController vehicle, KOVA_Recorder.RecordedClip recordedClip) =>
        vehicle.OtherAddonsManager?.Recorder?.Play(recordedClip);

    public static void StopRecordReplay(KOVA_CarController vehicle) => vehicle.OtherAddonsManager?.Recorder?.Stop();

    public static void SetBehavior(int behaviorIndex)
    {
        // Takes no car, only an index. The level menu passes its race preset here before it opens
        // the chosen scene.
        KOVA_SceneManager.SetBehavior(behaviorIndex);
        Log.Info($"Behavior has been changed to {behaviorIndex}");
    }

    public static void CleanSkidmarks() => KOVA_SkidmarksManager.Instance.CleanSkidmarks();

    public static void CleanSkidmarks(int index) => KOVA_SkidmarksManager.Instance.CleanSkidmarks(index);

    /// <summary>
    /// Only raises a flag on the damage part and returns; a car without that part is passed over.
    /// </summary>
    public static void Repair(KOVA_CarController carController) => carController.Damage?.repairNow = true;

    /// <summary>Repairs the player's car, if there is one.</summary>
    public static void Repair() => KOVA_SceneManager.PlayerCar?.Damage?.repairNow = true;

    public static void ChangeCamera() => Registry.ChangeCamera();

    /// <summary>Moves the player's car and brings it to rest.</summary>
    public static void Transport(Vector3 position, Quaternion rotation) => Registry.Transport(position, rotation);

    /// <summary>
    /// Moves the given car, whether or not it is the player's. Leaving out resetVelocity passes
    /// true.
    /// </summary>
    public static void Transport(KOVA_CarController vehicle, Vector3 position, Quaternion rotation, bool resetVelocity = true) =>
        Registry.Transport(vehicle, position, rotation, resetVelocity);
}
