/*
 * Handles which car is selected and which cars are owned. The selection is stored as an index into
 * the car list, but ownership as car IDs, so reordering the list changes what a saved selection
 * means and leaves ownership intact. CarID turns an index into an ID for the ownership methods.
 */
using TUVA.Utils;

namespace TUVA.SaveData;

public static partial class MZ_API
{
    private static MZ_PlayerCars.SelectablePlayerCars[] Cars => MZ_PlayerCars.Instance.playerCars;

    /// <summary>The index of the selected car; 0 in place of a stored one that is outside the list.</summary>
    public static int GetVehicle() => Record.selectedVehicle is var index && index >= 0 && index < Cars.Length ? index : 0;

    public static void SetVehicle(int vehicleIndex) => Choose(record => record.selectedVehicle = vehicleIndex);

    public static void SetVehicleWithoutSaving(int vehicleIndex)
    {
        // Set in memory only, so the next reload drops it unless a save comes first.
        Record.selectedVehicle = vehicleIndex;
        SetFirstGameplay();
    }

    public static bool IsOwnedVehicle(int carIndex) => CarID(carIndex) is { } id && Record.vehiclesList.Contains(id);

    /// <summary>Gives the player a car. Before the first save it stays in memory only.</summary>
    public static void UnlockVehicle(int carIndex)
    {
        // The list must be taken after the reload, so that the car is added to the record that is
        // then saved.
        var owned = Reloaded().vehiclesList;
        if (CarID(carIndex) is not { } id)
        {
            return;
        }

        if (!owned.Contains(id))
        {
            owned.Add(id);
        }

        SetFirstGameplay();
        if (TUVA_Utils.GetSavingWrapper()?.SaveFileExists() == true)
        {
            SaveToDeviceAndServer();
        }
    }

    public static void UnlockAllVehicles()
    {
        for (var index = 0; index < Cars.Length; index++)
        {
            UnlockVehicle(index);
        }
    }

    public static void LockVehicle(int carIndex)
    {
        // Looked up before Choose, so an index outside the list neither reloads nor saves.
        if (CarID(carIndex) is { } id)
        {
            Choose(record => record.RemoveVehicle(id));
        }
    }

    private static string? CarID(int carIndex)
    {
        // A negative index or one past the end gives null here, not an exception.
        var entry = Cars.ElementAtOrDefault(carIndex);
        if (entry == null)
        {
            Log.Warning("Selectable car is null while unlocking the vehicle!");
        }

        return entry?.GetCarID();
    }
}
