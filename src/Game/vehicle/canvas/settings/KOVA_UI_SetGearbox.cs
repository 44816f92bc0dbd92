/*
 * Maps a dropdown's option index to a transmission type through one array, reading the current
 * player's car and passing a choice on to KOVA. The vehicle-change event refreshes the dropdown,
 * so it follows the player between cars.
 */
using static TUVA.Vehicle.KOVA_Gearbox;

namespace TUVA.Vehicle;

/// <summary>Chooses the transmission of the player's car.</summary>
public sealed class KOVA_UI_SetGearbox : SettingDropdown
{
    private static readonly TransmissionType[] Options =
        [TransmissionType.Automatic, TransmissionType.Automatic_DNRP, TransmissionType.Manual];

    public override int Choice
    {
        // Without a car or gearbox this is Automatic, index 0; a type outside the array gives -1.
        get => Array.IndexOf(Options, KOVA_SceneManager.PlayerCar?.Gearbox?.transmissionType ?? TransmissionType.Automatic);
        set
        {
            if (value >= 0 && value < Options.Length && KOVA_SceneManager.PlayerCar is { } car)
            {
                KOVA.SetAutomaticGear(car, Options[value]);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        KOVA_Events.OnVehicleChangedToVehicle += FollowCar;
    }

    protected override void OnDestroy() => KOVA_Events.OnVehicleChangedToVehicle -= FollowCar;

    private void FollowCar(KOVA_CarController car) => Refresh();
}
