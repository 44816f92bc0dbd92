/*
 * Lets a play wait for a measured state of the player's car, put the car somewhere, and check the
 * camera's mode. Waiting looks up a named reader in a table and polls it as the game runs, so a
 * new figure needs only a new entry there. The car is looked up afresh at each reading, so a wait
 * follows whichever car is the player's at that moment.
 */
using TUVA.Vehicle;

namespace TUVA.Playtest.Scripting;

/// <summary>Commands that watch and place the player's car.</summary>
public static class CarCommands
{
    /// <summary>
    /// Yes-or-no figures are 1 or 0, so that one comparison serves them all. Gears count from 1 for
    /// index 0, and reverse is -1. A car without the part reads 0 for boost and 1 for fuel.
    /// </summary>
    private static readonly Dictionary<string, Func<KOVA_CarController, float>> Figures = new()
    {
        ["speed"] = car => car.speed,
        ["gear"] = car => car.reversingNow ? -1 : car.currentGear + 1,
        ["steering"] = car => car.steerAngle,
        ["heading"] = car => Maths.DeltaAngle(0, car.Owner.EulerAngles.Y),
        ["x"] = car => car.Owner.Position.X,
        ["height"] = car => car.Owner.Position.Y,
        ["z"] = car => car.Owner.Position.Z,
        ["boost"] = car => car.OtherAddonsManager?.Nos?.amount ?? 0,
        ["ground"] = car => car.AllWheelColliders[0].groundIndex,
        ["punctures"] = car => car.AllWheelColliders.Count(wheel => wheel.deflated),
        ["dents"] = car => car.Damage is { repaired: false } ? 1 : 0,
        ["loose-doors"] = car => LoosePanels(car, KOVA_DetachablePart.DetachablePartType.Door),
        ["loose-bonnets"] = car => LoosePanels(car, KOVA_DetachablePart.DetachablePartType.Hood),
        ["fuel"] = car => car.OtherAddonsManager?.FuelTank?.fuelTankFillAmount ?? 1,
        ["pursuers"] = car => Scenes.FindAll<KOVA_AI>().Count(driver => IsOnTheTailOf(car, driver)),
        ["trailers"] = car => car.OtherAddonsManager?.TrailAttacher is { IsTowing: true } ? 1 : 0,
    };

    private static KOVA_CarController Car => KOVA_SceneManager.PlayerCar ?? throw new PlayFailure("The player has no car.");

    /// <summary>Runs until a figure of the car is above, below or at a value, as in <c>until-car speed > 100</c>.</summary>
    [Command("until-car")]
    public static void UntilCar(TestGame game, string figure, string relation, float value, float seconds = 10)
    {
        var read = Figures.GetValueOrDefault(figure) ?? throw new PlayFailure($"A car has {string.Join(", ", Figures.Keys)}.");
        // Chosen before any frame runs, so a mistyped relation fails at once and not after the
        // time limit. Equality is exact, which suits whole figures such as gear; for speed, use >
        // or <.
        Func<bool> holds = relation switch
        {
            ">" => () => read(Car) > value,
            "<" => () => read(Car) < value,
            "=" => () => read(Car) == value,
            _ => throw new PlayFailure("The relation is one of =, > and <."),
        };
        // The null check comes first because Car throws without a car; thus a wait may begin
        // before the car exists.
        game.RunUntil(() => KOVA_SceneManager.PlayerCar is not null && holds(), seconds, $"A {figure} {relation} {value}");
    }

    /// <summary>Stands the car on level ground, turned right by <paramref name="heading"/> degrees.</summary>
    [Command("place-car")]
    public static void PlaceCar(TestGame game, float x, float z, float heading = 0)
    {
        KOVA.Transport(Car, new Vector3(x, KOVA_CarController.RideHeight, z), Rotations.Euler(0, heading, 0));
        game.Run(0.5f);
    }

    [Command("camera-is")]
    public static void CameraIs(TestGame _, KOVA_Camera.CameraMode mode)
    {
        // Without an active camera this is null, which equals no mode, so the check fails.
        var actual = KOVA_SceneManager.Instance.activePlayerCamera?.cameraMode;
        CheckCommands.Require(actual == mode, $"The camera is in the mode {actual}.");
    }

    /// <summary>
    /// A part with no joint counts as loose as well, since null differs from Locked.
    /// </summary>
    private static int LoosePanels(KOVA_CarController car, KOVA_DetachablePart.DetachablePartType type) =>
        car.Damage!.parts.Count(part => part.partType == type && part.Joint?.AngularXMotion != JointMotion.Locked);

    /// <summary>
    /// The driver must be chasing this very car and be less than 20 units away; one at exactly 20
    /// is not counted.
    /// </summary>
    private static bool IsOnTheTailOf(KOVA_CarController car, KOVA_AI driver) =>
        driver.targetChase == car.Owner && Vector3.Distance(driver.Owner.Position, car.Owner.Position) < 20;
}
