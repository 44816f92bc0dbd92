/*
 * Spawns the demo cars on one spot at the first frame and keeps one active at a time, the one at
 * selectedIndex. Choosing registers that car as the player's, stores its index and swaps the two
 * panels; deselecting takes the car back from the player and returns it to the spot. Both begin
 * with UndoCarSwap, because the player may meanwhile have been given a car that is not in
 * spawnedVehicles.
 */
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Shows the demo cars one at a time, and hands the chosen one to the player.</summary>
public sealed class KOVA_CarSelectionExample : KOVA_GenericComponent
{
    private const string PreferenceKey = "SelectedKOVAVehicle";

    [Required]
    public SceneObject spawnPosition = null!;

    /// <summary>The camera and the buttons of the choice; active only until a car is chosen.</summary>
    [Required]
    public SceneObject whileChoosing = null!;

    [Required]
    public SceneObject whileDriving = null!;

    public Label? carName;
    public int selectedIndex;

    private KOVA_CarController[] spawnedVehicles = [];

    private KOVA_CarController Shown => spawnedVehicles[selectedIndex];

    public void NextVehicle() => Show(selectedIndex + 1);

    /// <summary>
    /// Adding the length less one steps back without going negative: with 4 cars, index 0 gives 3,
    /// and index 2 gives 5, which Show wraps to 1.
    /// </summary>
    public void PreviousVehicle() => Show(selectedIndex + spawnedVehicles.Length - 1);

    public void SelectVehicle()
    {
        // Comes first, as it may replace the car that Shown returns.
        UndoCarSwap();
        KOVA.RegisterPlayerVehicle(Shown, isControllable: true, engineState: true);
        Prefs.SetInt(PreferenceKey, selectedIndex);
        SetChoosing(false);
    }

    public void DeSelectVehicle()
    {
        UndoCarSwap();
        KOVA_SceneManager.Instance.activePlayerCamera?.ChangeCamera(KOVA_Camera.CameraMode.TPS);
        KOVA.DeRegisterPlayerVehicle();
        KOVA.SetEngine(Shown, false);
        KOVA.Transport(Shown, spawnPosition.Position, spawnPosition.Rotation);
        SetChoosing(true);
    }

    public void OpenScene(int buildIndex) => Scenes.Load(buildIndex);

    protected override void OnFirstFrame()
    {
        // Turned off before the spawns, as no car is the player's until one is selected.
        KOVA_SceneManager.Instance.registerLastVehicleAsPlayer = false;
        spawnedVehicles = Array.ConvertAll(KOVA_DemoVehicles.Instance.vehicles, Spawn);
        // Show wraps an index past the end, but % keeps a minus sign, so a negative stored one is
        // raised to 0 here.
        Show(Math.Max(0, Prefs.GetInt(PreferenceKey, selectedIndex)));
        SetChoosing(true);
    }

    private KOVA_CarController Spawn(KOVA_CarController template) => KOVA.SpawnKOV(
        template, spawnPosition.Position, spawnPosition.Rotation,
        registerAsPlayerVehicle: false, isControllable: false, isEngineRunning: false);

    /// <summary>The settings can give the player some other car, which destroys the one that they were driving.</summary>
    private void UndoCarSwap()
    {
        if (KOVA_SceneManager.PlayerCar is { } car && car != Shown)
        {
            KOVA_Demo.Retire(car.Owner, old => old.Destroy());
        }

        // The swap may have destroyed the listed car, so a fresh one from the same template takes
        // its slot.
        if (!Shown.IsAlive())
        {
            spawnedVehicles[selectedIndex] = Spawn(KOVA_DemoVehicles.Instance.vehicles[selectedIndex]);
        }
    }

    private void Show(int index)
    {
        selectedIndex = index % spawnedVehicles.Length;
        Array.ForEach(spawnedVehicles, car => car.Owner.SetActive(car == Shown));
        carName?.Text = Shown.Name;
    }

    private void SetChoosing(bool choosing)
    {
        whileChoosing.SetActive(choosing);
        whileDriving.SetActive(!choosing);
    }
}
