using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>The cars of the network demo. Each is the template of its own name in <see cref="Folder"/>.</summary>
public sealed class KOVA_DemoVehicles_Net : VehicleList
{
    public const string Folder = "Net Vehicles/";

    public static KOVA_DemoVehicles_Net Instance => Assets.Load<KOVA_DemoVehicles_Net>(nameof(KOVA_DemoVehicles_Net));

    /// <summary>Instantiates a car for the whole room, and makes it the player's.</summary>
    public void Spawn(int index, Vector3 position, Quaternion rotation)
    {
        var car = Realtime.Instantiate(Folder + vehicles[index].Name, position, rotation).Get<KOVA_CarController>()!;
        KOVA.RegisterPlayerVehicle(car, isControllable: true, engineState: true);
    }
}
