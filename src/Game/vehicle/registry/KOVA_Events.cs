/*
 * Passes news of cars, cameras, canvases and settings from the code that raises it to the code
 * that subscribed. C# lets an event be invoked only inside its declaring class, so outside callers
 * use the matching Event_ method, which runs the handlers at once and does nothing when there are
 * none. The events are static and hold on to their subscribers, so a scene object must unsubscribe
 * when it is destroyed, as KOVA_SceneManager does.
 */
namespace TUVA.Vehicle;

/// <summary>The announcements of the vehicle layer. Cars, cameras and canvases reach the registry only through these.</summary>
public static class KOVA_Events
{
    public static event Action<KOVA_CarController>? OnKOVASpawned;

    public static event Action<KOVA_CarController>? OnKOVADestroyed;

    /// <summary>
    /// Separate from OnKOVASpawned because KOVA_SceneManager only lists these cars, whereas a car
    /// announced there may also become the player's.
    /// </summary>
    public static event Action<KOVA_CarController>? OnKOVAAISpawned;

    public static event Action<KOVA_CarController>? OnKOVAAIDestroyed;

    public static event Action<KOVA_CarController, Contact>? OnKOVACollision;

    public static event Action<KOVA_Camera>? OnKOVACameraSpawned;

    public static event Action<KOVA_UIManager>? OnKOVAUISpawned;

    public static event Action<KOVA_UIManager>? OnKOVAUIDestroyed;

    /// <summary>A short message for the in-car canvas.</summary>
    public static event Action<string>? OnKOVAUIInformer;

    /// <summary>
    /// Carries no preset: KOVA_SceneManager.SetBehavior writes the choice to KOVA_Settings before
    /// raising this, so handlers can read it there.
    /// </summary>
    public static event Action? OnBehaviorChanged;

    /// <summary>Another car has become the player's.</summary>
    public static event Action? OnVehicleChanged;

    /// <summary>
    /// Follows OnVehicleChanged in KOVA_SceneManager's frame step, not at the moment RegisterPlayer
    /// is called.
    /// </summary>
    public static event Action<KOVA_CarController>? OnVehicleChangedToVehicle;

    public static void Event_OnKOVASpawned(KOVA_CarController car) => OnKOVASpawned?.Invoke(car);

    public static void Event_OnKOVADestroyed(KOVA_CarController car) => OnKOVADestroyed?.Invoke(car);

    public static void Event_OnKOVAAISpawned(KOVA_CarController car) => OnKOVAAISpawned?.Invoke(car);

    public static void Event_OnKOVAAIDestroyed(KOVA_CarController car) => OnKOVAAIDestroyed?.Invoke(car);

    public static void Event_OnKOVACollision(KOVA_CarController car, Contact collision) =>
        OnKOVACollision?.Invoke(car, collision);

    public static void Event_OnKOVACameraSpawned(KOVA_Camera camera) => OnKOVACameraSpawned?.Invoke(camera);

    public static void Event_OnKOVAUISpawned(KOVA_UIManager canvas) => OnKOVAUISpawned?.Invoke(canvas);

    public static void Event_OnKOVAUIDestroyed(KOVA_UIManager canvas) => OnKOVAUIDestroyed?.Invoke(canvas);

    public static void Event_OnKOVAUIInformer(string text) => OnKOVAUIInformer?.Invoke(text);

    public static void Event_OnBehaviorChanged() => OnBehaviorChanged?.Invoke();

    public static void Event_OnVehicleChanged() => OnVehicleChanged?.Invoke();

    public static void Event_OnVehicleChangedToVehicle(KOVA_CarController car) => OnVehicleChangedToVehicle?.Invoke(car);
}
