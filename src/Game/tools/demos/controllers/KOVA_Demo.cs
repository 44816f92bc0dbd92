using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Swaps the player's car for one of the demo cars.</summary>
public sealed class KOVA_Demo : KOVA_GenericComponent
{
    public int selectedVehicleIndex;
    public KOVA_Camera.CameraMode cameraMode;

    public void SelectVehicle(int index) => selectedVehicleIndex = index;

    public void Spawn() => SpawnFrom(KOVA_DemoVehicles.Instance);

    public void SpawnPrototype() => SpawnFrom(KOVA_PrototypeContent.Instance);

    public void SpawnNet()
    {
        var (position, rotation) = MakeRoom(Realtime.Destroy);
        KOVA_DemoVehicles_Net.Instance.Spawn(selectedVehicleIndex, position, rotation);
    }

    public void RestartScene() => Scenes.Load(Scenes.Active.Path);

    public void Quit() => App.Quit();

    /// <summary>The old car lasts out the frame, but must not collide with its successor or carry the camera off.</summary>
    internal static void Retire(SceneObject old, Action<SceneObject> remove)
    {
        KOVA.DeRegisterPlayerVehicle();
        old.SetActive(false);
        remove(old);
    }

    private void SpawnFrom(VehicleList list)
    {
        var (position, rotation) = MakeRoom(old => old.Destroy());
        KOVA.SpawnKOV(list.vehicles[selectedVehicleIndex], position, rotation, true, isControllable: true, isEngineRunning: true);
    }

    /// <summary>Removes the player's car, and tells where the next one goes: there, or else where the camera is.</summary>
    private (Vector3 Position, Quaternion Rotation) MakeRoom(Action<SceneObject> remove)
    {
        var camera = KOVA_SceneManager.Instance.activePlayerCamera.OrNull();
        var old = KOVA_SceneManager.PlayerCar?.Owner;
        var place = old ?? camera?.Owner;
        var pose = (place?.Position ?? Vector3.Zero, Rotations.Euler(0, place?.EulerAngles.Y ?? 0, 0));

        camera?.ChangeCamera(cameraMode);
        if (old is not null)
        {
            Retire(old, remove);
        }

        return pose;
    }
}
