using TUVA.Content.Sounds;
using TUVA.Data;
using TUVA.Endless;
using TUVA.Race;
using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>Puts drivable cars together from a model and its tuning. Each kind of part is fitted by a class of its own.</summary>
public static class CarAssembler
{
    // With these, letting go of a key on the highway leaves any car running straight down its lane.
    private const float HelpSteering = 0.07f;
    private const float HelpedAngle = 0.42f;

    public static void Register(Catalog catalog)
    {
        foreach (var id in CarModels.Ids)
        {
            catalog.AddTemplate($"Cars/{id}", () => PlayerCar(id).Root);
            catalog.AddTemplate(RaceProtocol.PlayerCarFolder + CarModels.Design(id).Name, () => OnlineCar(id).Root);
        }
    }

    /// <summary>A car as a player owns it.</summary>
    /// <param name="loadoutPrefix">With the id, the preference that holds its customisation.</param>
    public static CarRig PlayerCar(string id, string loadoutPrefix = "Loadout_")
    {
        var car = Drivable(id);
        car.Root.Add<TUVA_CarData>(data =>
        {
            data.carID = id;
            data.inputHelpAmount = HelpSteering;
            data.minAngleToHelp = HelpedAngle;
        });
        car.Root.Tag = BarrierCollider.PlayerTag;
        car.Root.AddChild("bombTransform", CarRig.FromModel(car.Model.BombSeat));
        CameraFitting.Fit(car);
        AxleFitting.FitCalipers(car);
        CustomisationFitting.Fit(car, loadoutPrefix + id);
        return car;
    }

    /// <summary>A player's car as the whole room sees it.</summary>
    public static CarRig OnlineCar(string id)
    {
        var car = PlayerCar(id);
        NameTagFitting.Fit(car);
        return car;
    }

    /// <summary>What every car has, whoever drives it.</summary>
    /// <param name="plate">The text of its number plate, if not the one that the model comes with.</param>
    public static CarRig Drivable(string id, string? plate = null)
    {
        var model = CarModels.Build(id);
        var car = new CarRig(model.Design.Name, model, CarTuning.Of(id), plate);
        ChassisFitting.Fit(car);
        car.Root.Add<MZ_PlayerManager>();
        car.Root.Add<MZ_RacePositioner>();
        LightFitting.Fit(car);
        DamageFitting.Fit(car);
        EffectsFitting.Fit(car);
        CarSounds.Fit(car, id);
        car.AddAddon<KOVA_Nos>();
        car.AddAddon<KOVA_BodyTilt>(tilt => tilt.tiltMultiplier = car.Tuning.Suspension.Lean);
        return car;
    }
}
