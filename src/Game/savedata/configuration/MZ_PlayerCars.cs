using TUVA.Data;
using TUVA.Vehicle;

namespace TUVA.SaveData;

/// <summary>The cars that the player can own, in showroom order.</summary>
public sealed class MZ_PlayerCars : Asset
{
    public SelectablePlayerCars[] playerCars = [];

    public static MZ_PlayerCars Instance => Assets.Load<MZ_PlayerCars>(nameof(MZ_PlayerCars));

    public SelectablePlayerCars? GetCarWithID(string carID) => Array.Find(playerCars, entry => entry.GetCarID() == carID);

    /// <summary>A car on sale. Its template is built when it is first asked for.</summary>
    public sealed record SelectablePlayerCars(string templateName, int price)
    {
        public KOVA_CarController car => Assets.Template(templateName).Get<KOVA_CarController>()!;

        public string GetCarID() => car.Get<TUVA_CarData>()?.GetCarID() ?? "";
    }
}
