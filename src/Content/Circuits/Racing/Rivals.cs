using TUVA.Content.Cars;
using TUVA.Race;
using TUVA.Vehicle;

namespace TUVA.Content.Circuits;

/// <summary>The rivals' car templates and their roster.</summary>
public static class Rivals
{
    /// <summary>Metres. Long enough to see a slower car in time, short enough not to take a corner's barrier for one.</summary>
    private const float RayLength = 12;

    public static void Register(Catalog catalog)
    {
        var roster = RivalRoster.Shipped;
        catalog.AddAsset(nameof(MZ_BotCars), () => new MZ_BotCars
        {
            AICars = [.. roster.Online.Select(name => new MZ_BotCars.SelectableAIBotCars(name))],
            botNicknames = roster.Nicknames,
        });
        foreach (var design in roster.Cars)
        {
            catalog.AddTemplate(RaceProtocol.RivalCarFolder + design.Name, () => Build(design));
        }
    }

    /// <summary>Has other threads shape these templates' bodies, so that they are ready when the grid is filled.</summary>
    public static void StartModelling(string[] templates)
    {
        var wanted = RivalRoster.Shipped.Cars.Where(design => templates.Contains(RaceProtocol.RivalCarFolder + design.Name));
        foreach (var model in wanted.Select(design => design.Model).Distinct())
        {
            Task.Run(() => CarModels.Build(model));
        }
    }

    private static SceneObject Build(RivalDesign design)
    {
        // Each rival has a plate of its own, which is never the one on the player's car of that model.
        var car = CarAssembler.Drivable(design.Model, NumberPlate.Variant(CarModels.Design(design.Model).Plate, design.Name));
        car.Root.Name = design.Name;
        car.Body.Paint.Color = design.Paint;
        car.Controller.Engine!.maximumTorqueAsNM *= design.Power;
        car.AddAddon<KOVA_AI>(driver =>
        {
            driver.nextWaypointPassDistance = design.LookAhead;
            driver.raycastLength = RayLength;
        });
        return car.Root;
    }
}
