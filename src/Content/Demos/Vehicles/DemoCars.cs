using TUVA.Content.Cars;
using TUVA.Content.Scenery;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>The game's cars with everything that its own modes leave out, and a lorry.</summary>
public static class DemoCars
{
    public const string Lorry = "lorry";

    /// <summary>Kept apart from the game's own loadouts, since customising is free here.</summary>
    private const string LoadoutPrefix = "DemoLoadout_";
    private const string PlayerTag = "Player";

    public static IReadOnlyList<string> Ids { get; } = [.. CarModels.Ids, Lorry];

    public static SceneObject Template(string id) => Assets.Template(TemplateName(id));

    public static string TemplateName(string id) => $"Demo Cars/{id}";

    public static CarRig Build(string id) => id == Lorry ? BuildLorry() : BuildCar(id);

    /// <summary>An open coupe, whose driver and instruments can be seen at work.</summary>
    public static CarRig BuildPrototype()
    {
        var car = Equip(CarAssembler.PlayerCar("coupe", LoadoutPrefix + "prototype_"));
        car.Root.Name += " Speedster";
        Cockpit.Fit(car);
        return car;
    }

    /// <summary>Repaints a car that has no customizer, and puts a flashing siren on its roof.</summary>
    public static void MakePolice(CarRig car)
    {
        car.Body.Paint.Color = Palette.Navy;
        Sirens.Add(car.Body.Root, AccessoryRange.OnSale.Sirens[^1], car.Model.RoofSeat).Owner.SetActive(true);
    }

    private static CarRig BuildCar(string id)
    {
        var car = Equip(CarAssembler.PlayerCar(id, LoadoutPrefix));
        LoosePanels.Fit(car);
        return car;
    }

    private static CarRig BuildLorry()
    {
        var lorry = Equip(CarAssembler.Drivable(Lorry));
        CameraFitting.Fit(lorry);
        lorry.AddAddon<KOVA_Limiter>(limiter => limiter.limitSpeedAtGear[^1] = 110);
        Trailer.AddCoupling(lorry.AddAddon<KOVA_TrailerAttacher>().Owner, CarRig.FromModel(Trailer.FifthWheel));
        return lorry;
    }

    private static CarRig Equip(CarRig car)
    {
        car.Root.Tag = PlayerTag;
        car.Root.Add<ProperWayController>();
        car.AddAddon<KOVA_FuelTank>(tank => tank.fuelConsumption = 60);
        car.AddAddon<KOVA_Recorder>();

        var damage = car.Controller.Damage!;
        damage.wheelDamage = damage.wheelDetachment = true;
        damage.maximumDamage = 0.5f;

        // Enough for one blow of the hammer to spring a door.
        damage.partDamageMultiplier = 5.5f;
        return car;
    }
}
