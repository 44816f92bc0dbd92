using TUVA.Race;
using TUVA.SaveData;
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>The showroom: all the player's cars stand on one spot, and only the one being looked at is active.</summary>
public sealed partial class MZ_MainMenuManager
{
    [Required] public SceneObject spawnPoint = null!;
    public List<SceneObject> instantiatedPlayerCars = [];

    /// <summary>The car being looked at, which need not be the selected one.</summary>
    public int currentPlayerCarIndex;
    public MZ_PlayerManager? currentPlayerCar;
    public bool controlPlayerVehicle;
    public bool controlPlayerVehicleNow;

    public void CreateCars()
    {
        foreach (MZ_PlayerCars.SelectablePlayerCars entry in MZ_PlayerCars.Instance.playerCars)
        {
            KOVA_CarController car = KOVA.SpawnKOV(entry.car, spawnPoint.Position, spawnPoint.Rotation, true, false, true);
            car.Rigid.Frozen = FrozenAxes.PositionX;
            car.Get<Services.NetView>()?.Destroy();
            instantiatedPlayerCars.Add(car.Owner);
            car.Owner.SetActive(false);
        }
    }

    public void SelectCarWithoutSaving()
    {
        MZ_API.SetVehicleWithoutSaving(currentPlayerCarIndex);
        SpawnPlayer();
    }

    /// <summary>Shows the car at <see cref="currentPlayerCarIndex"/>.</summary>
    public void SpawnPlayer()
    {
        if (MZ_PlayerCars.Instance.playerCars[currentPlayerCarIndex].price < 1)
        {
            MZ_API.UnlockVehicle(currentPlayerCarIndex);
        }

        instantiatedPlayerCars.ForEach(car => car.SetActive(false));
        SceneObject shown = instantiatedPlayerCars[currentPlayerCarIndex];
        shown.SetActive(true);
        shown.SetPose(spawnPoint.Position, spawnPoint.Rotation);
        currentPlayerCar = shown.Get<MZ_PlayerManager>();
        KOVA_SceneManager.Instance.activePlayerVehicle = shown.Get<KOVA_CarController>();
    }
}
