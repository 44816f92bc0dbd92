using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Buttons that call the vehicle facade, each on the car that was spawned last.</summary>
public sealed class KOVA_UI_APITest : KOVA_UIComponent
{
    private const float SpawnDistance = 14;

    [Required]
    public KOVA_CarController spawnVehiclePrefab = null!;

    private KOVA_CarController? currentVehicle;

    /// <summary>Drops a car, without driver and with its engine off, in front of the camera.</summary>
    public void Spawn()
    {
        var facing = Rotations.Euler(0, Camera.Main?.Owner.EulerAngles.Y ?? 0, 0);
        var position = (Camera.Main?.Owner.Position ?? Vector3.Zero) + facing.Rotate(Vectors.Forward) * SpawnDistance;
        currentVehicle =
            KOVA.SpawnKOV(spawnVehiclePrefab, position, facing, false, isControllable: false, isEngineRunning: false);
    }

    public void SetPlayer()
    {
        if (currentVehicle.IsAlive())
        {
            KOVA.DeRegisterPlayerVehicle();
            KOVA.RegisterPlayerVehicle(currentVehicle, isControllable: true);
        }
    }

    public void DeRegisterPlayer() => KOVA.DeRegisterPlayerVehicle();

    public void SetEngine(bool state)
    {
        if (currentVehicle.IsAlive())
        {
            KOVA.SetEngine(currentVehicle, state);
        }
    }
}
