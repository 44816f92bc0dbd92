/*
 * Spawns the cars on sale at the menu's start and then switches between them by activating one and
 * deactivating the rest. Browsing, selecting and buying all end in SpawnPlayer, which refreshes
 * the buttons, the stand, the customization and the listeners of CarShown for
 * currentPlayerCarIndex. That index serves the price list, the spawned cars and the saved
 * ownership alike, so their order must agree. CreateCars has to run before SpawnPlayer can show
 * anything. Each frame ShowStats fills the bars, and each physics step HoldCarOnStand keeps the
 * car within reach.
 */
using TUVA.Multiplayer;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.Sound;
using TUVA.Utils;
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>The showroom: every car on sale is spawned once, and the one being looked at is active.</summary>
public sealed partial class MZ_MainMenuManager
{
    private const int StarPanelChance = 50;
    /// <summary>
    /// Seconds between the first Initialize of a shown car's customizer and the repeated one in
    /// LoadCustomizer.
    /// </summary>
    private const float SecondInitializeDelay = 0.1f;

    /// <summary>Metres along z at which a car that has rolled away is brought back.</summary>
    private const float StandReach = 500;

    /// <summary>How quickly the handling bar slides to a new value, per second.</summary>
    private const float HandlingBarRate = 3;

    // What the bars show at least and at most: newton metres for the torques, km/h for the speed.
    private static readonly (float, float) EngineTorques = (400, 1200);
    private static readonly (float, float) BrakeTorques = (1000, 10000);
    private static readonly (float, float) TopSpeeds = (160, 400);

    [Required]
    public SceneObject spawnPoint = null!;

    /// <summary>
    /// In the order of CarsOnSale, so one index finds a car here and its price there.
    /// </summary>
    public List<SceneObject> instantiatedPlayerCars = [];

    /// <summary>The car being looked at, which need not be the selected one.</summary>
    public int currentPlayerCarIndex;

    public MZ_PlayerManager? currentPlayerCar;
    public bool headlightsEnabled = true;
    /// <summary>
    /// Whether the shown car may be driven in the menu at all; controlPlayerVehicleNow follows it
    /// once a panel has been opened.
    /// </summary>
    public bool controlPlayerVehicle;
    /// <summary>
    /// Set by OpenMenu and cleared in HoldCarOnStand as soon as controlPlayerVehicle is off. While
    /// it is off and the other is on, the car's controls are held back.
    /// </summary>
    public bool controlPlayerVehicleNow;

    public Label? priceText;
    public SceneObject? buyCarButton;
    public SceneObject? selectCarButton;
    public SceneObject? selectedButton;
    public SceneObject? lockedImage;
    public GaragePanelButtons? garagePanelButtons;

    public Slider? engine;
    public Slider? handling;
    public Slider? brake;
    public Slider? speed;
    public Slider? engineMax;
    public Slider? handlingMax;
    public Slider? brakeMax;
    public Slider? speedMax;

    /// <summary>Raised with the car's index whenever the showroom has been refreshed.</summary>
    public event Action<int>? CarShown;

    /// <summary>
    /// Null until PutOnStand has set currentPlayerCar, which is why the callers check it.
    /// </summary>
    public KOVA_CarController? ShownCar => currentPlayerCar.OrNull()?.Get<KOVA_CarController>();

    private static MZ_PlayerCars.SelectablePlayerCars[] CarsOnSale => MZ_PlayerCars.Instance.playerCars;

    private int ShownPrice => CarsOnSale[currentPlayerCarIndex].price;

    public void CreateCars()
    {
        foreach (var entry in CarsOnSale)
        {
            var car = KOVA.SpawnKOV(
                entry.car,
                spawnPoint.Position,
                spawnPoint.Rotation,
                registerAsPlayerVehicle: true,
                isControllable: false,
                isEngineRunning: true);
            // The car can still roll along z but not along x, so HoldCarOnStand needs to watch z
            // alone.
            car.Rigid.Frozen = FrozenAxes.PositionX;
            car.Lights?.lowBeamHeadlights = headlightsEnabled;
            TakeOffNetwork(car.Owner);
            instantiatedPlayerCars.Add(car.Owner);
            // All cars start inactive, and SpawnPlayer activates the one to be shown.
            car.Owner.SetActive(false);
        }

        StartRoutine(DoubleCheckForNetComponents());
    }

    /// <summary>
    /// Refreshes everything that depends on currentPlayerCarIndex. It does nothing before
    /// CreateCars has filled the list, so a panel that opens early may call it.
    /// </summary>
    public void SpawnPlayer()
    {
        if (instantiatedPlayerCars.Count == 0)
        {
            return;
        }

        // A saved index can lie outside the list: with 10 cars, 12 becomes 9 and -1 becomes 0.
        // ShownPrice below would otherwise index past the array.
        currentPlayerCarIndex = Math.Clamp(currentPlayerCarIndex, 0, instantiatedPlayerCars.Count - 1);

        // Unlocking uploads the save. Done again at each showing, a sign-in on a new device would wipe the copy on the server.
        if (ShownPrice < 1 && !MZ_API.IsOwnedVehicle(currentPlayerCarIndex))
        {
            MZ_API.UnlockVehicle(currentPlayerCarIndex);
        }

        ShowOwnership(MZ_API.IsOwnedVehicle(currentPlayerCarIndex));
        // Must come before the customization is loaded, because LoadCustomization works on
        // ShownCar, which is set here.
        PutOnStand(instantiatedPlayerCars[currentPlayerCarIndex]);
        LoadCustomization();
        StartRoutine(LoadCustomizer());
        CarShown?.Invoke(currentPlayerCarIndex);
    }

    /// <summary>
    /// The remainder leads from the last car to the first: with 10 cars, 9 goes to 0.
    /// </summary>
    public void SelectNext() => ShowCar((currentPlayerCarIndex + 1) % CarsOnSale.Length);

    /// <summary>
    /// Zero is handled apart because the remainder of a negative number is negative in C#, so the
    /// way of SelectNext would not wrap here.
    /// </summary>
    public void SelectPrevious() => ShowCar(currentPlayerCarIndex > 0 ? currentPlayerCarIndex - 1 : CarsOnSale.Length - 1);

    public void SelectCar()
    {
        MZ_API.SetVehicle(currentPlayerCarIndex);
        SpawnPlayer();
    }

    /// <summary>A car that is only being looked at is not selected, so that signing in cannot hand it over unpaid.</summary>
    public void SelectCarWithoutSaving()
    {
        var isOwned = MZ_API.IsOwnedVehicle(currentPlayerCarIndex);
        // For a car that is not owned the stored choice is written back unchanged, while the
        // showroom goes on showing the car being looked at.
        MZ_API.SetVehicleWithoutSaving(isOwned ? currentPlayerCarIndex : MZ_API.GetVehicle());
        SpawnPlayer();
    }

    /// <summary>Goes back from browsing to the selected car.</summary>
    public void SelectDefaultVehicle()
    {
        currentPlayerCarIndex = MZ_API.GetVehicle();
        SelectCar();
    }

    /// <summary>Buys the shown car without selecting it.</summary>
    public void BuyCar()
    {
        // With a price of 5000 and 3200 in hand the shortfall is 1800 and nothing is bought; zero
        // or less means that the money suffices.
        var shortfall = ShownPrice - MZ_API.GetMoney();
        if (shortfall > 0)
        {
            MZ_UI_Informer.Instance?.Info($"NOT ENOUGH MONEY! YOU HAVE TO EARN {shortfall} MORE MONEY TO PURCHASE THIS VEHICLE!");
            return;
        }

        MZ_API.UnlockVehicle(currentPlayerCarIndex);
        MZ_API.ConsumeMoney(ShownPrice);
        MZ_API.Save();
        SoundManager.Instance?.PlayBuySound();
        TUVA_Utils.OpenStarPanelWithChance(StarPanelChance);
        // Comes after the unlocking so that ShowOwnership finds the car owned and swaps the buy
        // button for the select button.
        SpawnPlayer();
    }

    public void LoadCustomization()
    {
        ShownCar?.Customizer?.Load();
        ShownCar?.Customizer?.Initialize();
    }

    protected override void OnPhysicsStep() => HoldCarOnStand();

    private static void TakeOffNetwork(SceneObject car)
    {
        car.Get<KOVA_NetSync>()?.Destroy();
        car.Get<NetView>()?.Destroy();
    }

    /// <summary>
    /// An unknown value gives 0, even below the range's least, so the bar reads as empty. For the
    /// range 400 to 1200, 1500 gives 1200 and 300 gives 400.
    /// </summary>
    private static float Limited(float? value, (float Least, float Most) range) =>
        value is { } known ? Math.Clamp(known, range.Least, range.Most) : 0;

    private void ShowCar(int index)
    {
        currentPlayerCarIndex = index;
        SpawnPlayer();
    }

    /// <summary>
    /// Leaves one of three states: buy button and lock for a car that is not owned, select button
    /// for an owned one, or the selected mark. The garage panels can be used only with an owned
    /// car.
    /// </summary>
    private void ShowOwnership(bool isOwned)
    {
        var isSelected = MZ_API.GetVehicle() == currentPlayerCarIndex;
        priceText?.Text = isOwned ? "" : $"{ShownPrice}";
        buyCarButton?.SetActive(!isOwned);
        lockedImage?.SetActive(!isOwned);
        selectCarButton?.SetActive(isOwned && !isSelected);
        selectedButton?.SetActive(isOwned && isSelected);
        if (isOwned)
        {
            garagePanelButtons?.ActivateAllButtons();
        }
        else
        {
            garagePanelButtons?.DeactivateAllButtons();
        }
    }

    private void PutOnStand(SceneObject shown)
    {
        // Every car is switched off first, as the index has already moved on and no longer tells
        // which one was active.
        foreach (var car in instantiatedPlayerCars)
        {
            car.SetActive(false);
        }

        // The pose is reset at each showing, since the car may have rolled away the last time.
        shown.SetPose(spawnPoint.Position, spawnPoint.Rotation);
        shown.SetActive(true);
        currentPlayerCar = shown.Get<MZ_PlayerManager>();
        // ShownCar is derived from currentPlayerCar, so this has to follow the line above.
        KOVA_SceneManager.Instance.activePlayerVehicle = ShownCar;
    }

    /// <summary>
    /// Looks ShownCar up after the wait. If the player has browsed on meanwhile, the car shown by
    /// then is initialized again, not the one that started the routine.
    /// </summary>
    private IEnumerator<Wait> LoadCustomizer()
    {
        yield return Wait.Seconds(SecondInitializeDelay);
        ShownCar?.Customizer?.Initialize();
    }

    /// <summary>
    /// Repeats the removal at the end of the frame for network components still found on the cars.
    /// </summary>
    private IEnumerator<Wait> DoubleCheckForNetComponents()
    {
        yield return Wait.EndOfFrame;
        instantiatedPlayerCars.ForEach(TakeOffNetwork);
    }

    /// <summary>Each bar has a paler one behind it, for what the upgrades could make of the value.</summary>
    private void ShowStats()
    {
        // Any part of the car may be missing; the null then runs through the sums below and ends
        // as 0 in the bars.
        var car = ShownCar;
        var torque = car?.Engine?.maximumTorqueAsNM;
        // The first axle stands for the whole car, and a car without axles counts as unknown.
        float? brakeTorque = car?.AxleManager?.Axles is [var axle, ..] ? axle.maxBrakeTorque : null;
        float? topSpeed = car?.Differential is null ? null : car.maximumSpeed;
        var steerHelp = Limited(car?.Stability?.steerHelperStrength, (0, 1));

        engine?.Value = Limited(torque, EngineTorques);
        brake?.Value = Limited(brakeTorque, BrakeTorques);
        speed?.Value = Limited(topSpeed, TopSpeeds);
        // Moves part of the way each frame: from 0.2 towards 0.8 with frames of 0.02 seconds, the
        // step is 0.06 of the distance and gives 0.236.
        handling?.Value = car?.Stability is null ? 0 : Maths.Lerp(handling.Value, steerHelp, HandlingBarRate * Time.Delta);

        var upgrades = car?.Customizer?.UpgradeManager;
        // The product is formed before the ?? applies, so a missing factor on either side gives 0.
        // A torque of 500 with an efficiency of 1.2 shows 600. Unlike the bars in front, these
        // values are not limited here.
        engineMax?.Value = torque * upgrades?.Engine.efficiency ?? 0;
        brakeMax?.Value = brakeTorque * upgrades?.Brake.efficiency ?? 0;
        speedMax?.Value = topSpeed * upgrades?.Speed.efficiency ?? 0;
        handlingMax?.Value = steerHelp * upgrades?.Handling.efficiency ?? 0;
    }

    private void HoldCarOnStand()
    {
        // Only ever clears the flag; setting it is left to OpenMenu.
        controlPlayerVehicleNow &= controlPlayerVehicle;
        if (ShownCar is not { } car)
        {
            return;
        }

        var z = car.Owner.Position.Z;
        if (MathF.Abs(z) >= StandReach)
        {
            // The shift takes the sign of z, so it leads back from either side: 510 becomes 10 and
            // -510 becomes -10.
            car.Owner.Position -= Vectors.Forward * MathF.CopySign(StandReach, z);
        }

        // Repeated in every physics step until a panel opens, so the controls stay off even if
        // something turns them on in between.
        if (controlPlayerVehicle && !controlPlayerVehicleNow)
        {
            car.canControl = false;
            car.Inputs?.DisableOverrideInputs();
        }
    }
}
