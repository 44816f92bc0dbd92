using TUVA.Content.Cars;
using TUVA.Vehicle;

namespace TUVA.Playtest.Scripting;

/// <summary>Checks what the player's car wears, in the showroom or on the road.</summary>
public static class GarageCommands
{
    /// <summary>Takes the garage's names of items, and levels as in "Engine 2". They must be all that the car has.</summary>
    [Command("wears")]
    public static void Wears(TestGame _, string[] items)
    {
        var car = KOVA_SceneManager.PlayerCar?.Customizer ?? throw new PlayFailure("The player has no car to customise.");
        var worn = Worn(car).OfType<string>().ToHashSet();
        CheckCommands.Require(worn.SetEquals(items), $"The car wears: {string.Join(", ", worn)}.");
    }

    private static IEnumerable<string?> Worn(KOVA_Customizer car)
    {
        static string? Level(UpgradeLevel part) => part.Level > 0 ? $"{part.Name} {part.Level}" : null;

        var range = AccessoryRange.OnSale;
        var upgrades = car.UpgradeManager!;
        return
        [
            Array.Find(range.Paints, paint => paint.Look == car.PaintManager!.color)?.Name,
            range.Wheels.ElementAtOrDefault(car.WheelManager!.wheelIndex)?.Name,
            range.Spoilers.ElementAtOrDefault(car.SpoilerManager!.spoilerIndex)?.Name,
            range.Sirens.ElementAtOrDefault(car.SirenManager!.sirenIndex)?.Name,
            range.Neons.ElementAtOrDefault(car.NeonManager!.index)?.Name,
            .. Enumerable.Range(0, 4).Select(place => range.Decals.ElementAtOrDefault(car.DecalManager!.IndexAt(place))?.Name),
            .. new UpgradeLevel[] { upgrades.Engine, upgrades.Handling, upgrades.Brake, upgrades.Speed }.Select(Level),
        ];
    }
}
