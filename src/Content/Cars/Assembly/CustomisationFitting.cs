/*
 * Attaches everything that the garage can change on a car. Fit creates the customizer in the
 * constructor, then adds a manager for each kind of item as a child of it. Spoilers, sirens, decal
 * projectors and the neon projector are created up front but inactive, so fitting an item later
 * means switching on something that already exists. Positions below the body's root are in the
 * model's space, while those below a manager must go through CarRig.FromModel.
 */
using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>Gives a car its customizer, the eight managers, and every accessory cut to fit its body.</summary>
/// <remarks>Spoilers, sirens and decals hang on the body rather than on their managers, so that they lean with it.</remarks>
internal sealed class CustomisationFitting
{
    private readonly CarModel model;
    private readonly CarBody body;
    private readonly SceneObject customizer;

    /// <summary>
    /// Adds the customizer part at once, because the managers are created as its children.
    /// </summary>
    private CustomisationFitting(CarRig car, string saveName)
    {
        (model, body) = (car.Model, car.Body);
        customizer = car.AddPart<KOVA_Customizer>(part => part.saveFileName = saveName).Owner;
    }

    private CarDesign Design => model.Design;

    /// <param name="saveName">The preference that holds the car's loadout.</param>
    public static void Fit(CarRig car, string saveName)
    {
        var fitting = new CustomisationFitting(car, saveName);
        fitting.AddPaint();
        fitting.AddWheels();
        fitting.AddUpgrades();
        fitting.AddSpoilers();
        fitting.AddSirens();
        fitting.AddManager<KOVA_VehicleUpgrade_CustomizationManager>("Customization");
        fitting.AddDecals();
        fitting.AddNeon();
    }

    private T AddManager<T>(string name)
        where T : KOVA_UpgradeComponent, new() => customizer.AddChild(name).Add<T>();

    private void AddPaint()
    {
        var manager = AddManager<KOVA_VehicleUpgrade_PaintManager>("Paints");
        // The spoilers are created with this same material, so a change to it shows on them as
        // well as on the body.
        manager.paints = [manager.Owner.Add<KOVA_VehicleUpgrade_Paint>(paint => paint.paintMaterial = body.Paint)];

        // Other players are sent this colour, even before the loadout has been read.
        manager.color = KOVA_CustomizationLoadout.NoPaint;
    }

    private void AddWheels() =>
        AddManager<KOVA_VehicleUpgrade_WheelManager>("Wheels").wheelScale = StandardWheel.ScaleFor(Design.Wheel);

    private void AddUpgrades()
    {
        var upgrades = AddManager<KOVA_VehicleUpgrade_UpgradeManager>("Upgrades").Owner;
        upgrades.AddChild("Engine").Add<KOVA_VehicleUpgrade_Engine>();
        upgrades.AddChild("Brake").Add<KOVA_VehicleUpgrade_Brake>();
        upgrades.AddChild("Handling").Add<KOVA_VehicleUpgrade_Handling>();
        upgrades.AddChild("Speed").Add<KOVA_VehicleUpgrade_Speed>();
    }

    private void AddSpoilers()
    {
        var manager = AddManager<KOVA_VehicleUpgrade_SpoilerManager>("Spoilers");
        // Null when the body comes without a spoiler of its own.
        manager.stockSpoiler = body.StockSpoiler?.Owner;
        manager.spoilers = [.. model.Spoilers.Select(piece =>
        {
            var renderer = piece.Create(body.Root, body.Paint);
            renderer.Owner.SetActive(false);
            return renderer.Owner.Add<KOVA_VehicleUpgrade_Spoiler>(item => (item.bodyRenderer, item.index) = (renderer, 0));
        })];
    }

    private void AddSirens()
    {
        var manager = AddManager<KOVA_VehicleUpgrade_SirenManager>("Sirens");
        // Keeps the order of the range, as loadouts refer to accessories by position.
        manager.sirens = [.. AccessoryRange.OnSale.Sirens.Select(siren => Sirens.Add(body.Root, siren, model.RoofSeat))];
    }

    private void AddDecals()
    {
        var manager = AddManager<KOVA_VehicleUpgrade_DecalManager>("Decals");
        manager.decals = AccessoryAssets.Decals;
        manager.decal_Null = AccessoryAssets.Blank;

        // The picture's width runs along the car, nose first, except across the tail.
        var bonnetStart = Design.Cabin.Cowl + 0.3f;
        // Starts 0.3 ahead of the cowl and stops 0.15 short of the nose. With a cowl at 0.8 and a
        // nose at 2.1, it runs from 1.1 for 0.85, with its middle at 1.525.
        var bonnetLength = Design.Nose.Z - 0.15f - bonnetStart;
        var bonnet = model.TopAt(bonnetStart + bonnetLength / 2);
        manager.decalFront = AddDecal("Front Decal", bonnet, -Vectors.Up, -Vectors.Right, new(bonnetLength, 0.85f, 0.7f));

        var tail = new Vector3(0, Design.Shoulder.At(Design.Tail.Z) - 0.2f, Design.Tail.Z + 0.15f);
        manager.decalBack = AddDecal("Back Decal", tail, Vectors.Forward, Vectors.Up, new(1.6f, 0.55f, 0.7f));

        // The space between the tyres less 0.16: a wheelbase of 2.6 with wheels of radius 0.33
        // leaves 1.78.
        var doorLength = Design.Wheelbase - 2 * model.WheelRadius - 0.16f;
        // Together with the centre below, this leaves 0.05 free above the floor and 0.01 below the
        // shoulder line.
        var doorHeight = Design.Shoulder.At(0) - Design.Floor - 0.06f;
        var door = new Vector3(Design.HalfWidth.At(0), Design.Floor + 0.05f + doorHeight / 2, 0);
        manager.decalRight = AddDecal("Right Decal", door, -Vectors.Right, Vectors.Up, new(doorLength, doorHeight, 0.4f));
        // Vector3 is a value type, so the right decal keeps the position it was given.
        door.X = -door.X;
        // Seen from the left, the nose is on the other side, so the negative width mirrors the
        // picture to keep its right end at the nose.
        manager.decalLeft = AddDecal("Left Decal", door, Vectors.Right, Vectors.Up, new(-doorLength, doorHeight, 0.4f));
    }

    private KOVA_VehicleUpgrade_Decal AddDecal(string name, Vector3 middle, Vector3 aim, Vector3 up, Vector3 size)
    {
        var projector = AddProjector(body.Root, name, middle, Rotations.Look(aim, up), size);
        // Limits the picture to the shell and bumpers, even where the projector's box reaches
        // other parts.
        projector.Receivers = [body.Shell, body.FrontBumper, body.RearBumper];
        return projector.Owner.Add<KOVA_VehicleUpgrade_Decal>();
    }

    private void AddNeon()
    {
        var manager = AddManager<KOVA_VehicleUpgrade_NeonManager>("Neons");
        manager.neons = AccessoryAssets.Neons;
        manager.neon_Null = AccessoryAssets.Blank;
        var box = model.LowerBox;
        // Reaches 0.85 past each side and 0.7 past each end. The car's length is the second
        // component because the projector looks down with its up direction towards the nose.
        var size = new Vector3(box.Size.X + 1.7f, box.Size.Z + 1.4f, 1.5f);
        // Converted because this projector hangs on the manager, not on the body, so the glow does
        // not lean with the car.
        var floor = CarRig.FromModel(box.Center with { Y = Design.Floor });
        var projector = AddProjector(manager.Owner, "Neon", floor, Rotations.Look(-Vectors.Up, Vectors.Forward), size);
        projector.Owner.Add<KOVA_VehicleUpgrade_Neon>();
    }

    private static DecalProjector AddProjector(
        SceneObject parent, string name, Vector3 position, Quaternion rotation, Vector3 size)
    {
        var holder = parent.AddChild(name, position);
        holder.LocalRotation = rotation;
        // Switched off before the projector is added, so no decal or neon shows until its holder
        // is activated.
        holder.SetActive(false);
        return holder.Add<DecalProjector>(projector => projector.Size = size);
    }
}
