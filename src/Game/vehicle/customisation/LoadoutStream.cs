/*
 * Carries a car's customisation between players as values without names, so Write and Read must
 * list the same values in the same order. The sender's Write asks the managers directly. On a
 * receiving copy, Read only fills the loadout; the customizer then calls Apply from its frame
 * step, which drives the managers from that loadout. The flag hasHandling passes from Read to
 * Apply, so each car needs its own instance.
 */
using TUVA.Services;
using static TUVA.Vehicle.KOVA_CustomizationLoadout;

namespace TUVA.Vehicle;

/// <summary>
/// The 26 values in which a car's look and levels travel to the other players, and their use on the car's copies.
/// </summary>
internal sealed class LoadoutStream
{
    /// <summary>Stands for each of the ten handling values of a car that has no customisation manager.</summary>
    private const float Missing = -1;

    /// <summary>
    /// Its red of -1 is what Read checks to learn that the sender had no handling values.
    /// </summary>
    private static readonly Color MissingColour = new(Missing, Missing, Missing);

    /// <summary>
    /// False until a packet with handling values has been read, and set anew by each Read. While it
    /// is false, Apply leaves the customisation manager alone.
    /// </summary>
    private bool hasHandling;

    /// <summary>Writes what the managers show now, whatever the loadout holds.</summary>
    public static void Write(KOVA_Customizer car, NetStreamWriter writer)
    {
        // An absent manager still fills its places, here with -1, because leaving one out would
        // shift each value after it.
        writer.Write(car.SpoilerManager?.spoilerIndex ?? None);
        writer.Write(car.SirenManager?.sirenIndex ?? None);
        writer.Write(car.DecalManager?.index_decalFront ?? None);
        writer.Write(car.DecalManager?.index_decalBack ?? None);
        writer.Write(car.DecalManager?.index_decalLeft ?? None);
        writer.Write(car.DecalManager?.index_decalRight ?? None);

        // The alpha has to travel with the paint, since it alone tells NoPaint (1, 1, 1, 0) from
        // opaque white (1, 1, 1, 1).
        var paint = car.PaintManager?.color ?? NoPaint;
        WriteRgb(paint, writer);
        writer.Write(paint.A);

        writer.Write(car.NeonManager?.index ?? None);
        writer.Write(car.WheelManager?.wheelIndex ?? None);
        writer.Write(car.UpgradeManager?.EngineLevel ?? None);
        writer.Write(car.UpgradeManager?.HandlingLevel ?? None);
        writer.Write(car.UpgradeManager?.BrakeLevel ?? None);
        writer.Write(car.UpgradeManager?.SpeedLevel ?? None);

        var handling = car.CustomizationManager?.customizationData;
        // Only red, green and blue are sent for these two colours; the receiver keeps the alpha it
        // has.
        WriteRgb(handling?.headlightColor ?? MissingColour, writer);
        WriteRgb(handling?.wheelSmokeColor ?? MissingColour, writer);
        writer.Write(handling?.cambersFront ?? Missing);
        writer.Write(handling?.cambersRear ?? Missing);
        writer.Write(handling?.suspensionDistanceFront ?? Missing);
        writer.Write(handling?.suspensionDistanceRear ?? Missing);
    }

    public void Read(KOVA_CustomizationLoadout loadout, ref NetStreamReader reader)
    {
        loadout.spoiler = reader.Read(loadout.spoiler);
        loadout.siren = reader.Read(loadout.siren);
        loadout.decalIndexFront = reader.Read(loadout.decalIndexFront);
        loadout.decalIndexBack = reader.Read(loadout.decalIndexBack);
        loadout.decalIndexLeft = reader.Read(loadout.decalIndexLeft);
        loadout.decalIndexRight = reader.Read(loadout.decalIndexRight);
        // The colour is read before the alpha, as Write sends them: C# evaluates the left side of
        // a with expression first.
        loadout.paint = ReadRgb(loadout.paint, ref reader) with { A = reader.Read(loadout.paint.A) };
        loadout.neonIndex = reader.Read(loadout.neonIndex);
        loadout.wheel = reader.Read(loadout.wheel);
        loadout.engineLevel = reader.Read(loadout.engineLevel);
        loadout.handlingLevel = reader.Read(loadout.handlingLevel);
        loadout.brakeLevel = reader.Read(loadout.brakeLevel);
        loadout.speedLevel = reader.Read(loadout.speedLevel);

        // Filled in place, so whoever shares this record sees the new values at once. Values of -1
        // from a sender without a customisation manager are written here too; only Apply holds
        // them back.
        var handling = loadout.customizationData;
        handling.headlightColor = ReadRgb(handling.headlightColor, ref reader);
        handling.wheelSmokeColor = ReadRgb(handling.wheelSmokeColor, ref reader);
        handling.cambersFront = reader.Read(handling.cambersFront);
        handling.cambersRear = reader.Read(handling.cambersRear);
        handling.suspensionDistanceFront = reader.Read(handling.suspensionDistanceFront);
        handling.suspensionDistanceRear = reader.Read(handling.suspensionDistanceRear);

        // A camber of -1 may be meant; a colour of -1 never is, and the ten are only ever missing together.
        hasHandling = handling.headlightColor.R != Missing;
    }

    /// <summary>Makes a remote copy match its loadout. Runs every frame for a while, so it makes nothing twice.</summary>
    public void Apply(KOVA_Customizer car)
    {
        var loadout = car.GetLoadout();
        ApplyFittings(car, loadout);
        // NoPaint leaves the copy in its present colour instead of painting it a transparent
        // white.
        if (IsPaint(loadout.paint))
        {
            car.PaintManager?.PaintWithoutSave(loadout.paint);
        }

        if (car.UpgradeManager is { } upgrades)
        {
            ApplyLevels(upgrades, loadout);
        }

        if (hasHandling)
        {
            // Hands over the loadout's own record, which the manager then uses as its record in
            // force.
            car.CustomizationManager?.ApplyReceived(loadout.customizationData);
        }
    }

    private static void WriteRgb(Color colour, NetStreamWriter writer)
    {
        writer.Write(colour.R);
        writer.Write(colour.G);
        writer.Write(colour.B);
    }

    /// <summary>
    /// Relies on C# evaluating arguments from left to right, which matches the order in WriteRgb.
    /// </summary>
    private static Color ReadRgb(Color present, ref NetStreamReader reader) =>
        new(reader.Read(present.R), reader.Read(present.G), reader.Read(present.B), present.A);

    /// <summary>
    /// Spoiler, siren, decals and neon are passed on unchecked, None included, so their managers
    /// have to cope with any index received. Wheels are changed only when the index differs from
    /// the car's and Find knows it, which spares a new set on each frame.
    /// </summary>
    private static void ApplyFittings(KOVA_Customizer car, KOVA_CustomizationLoadout loadout)
    {
        car.SpoilerManager?.UpgradeWithoutSave(loadout.spoiler);
        car.SirenManager?.UpgradeWithoutSave(loadout.siren);
        car.DecalManager?.Show(loadout);
        car.NeonManager?.Show(loadout);
        if (car.WheelManager is { } wheels && wheels.wheelIndex != loadout.wheel
            && KOVA_ChangableWheels.Find(loadout.wheel) is not null)
        {
            wheels.UpdateWheelWithoutSave(loadout.wheel);
        }
    }

    /// <summary>
    /// Each level is checked by itself. A sender without an upgrade manager sends -1 for all four,
    /// and the copy keeps its levels; 0 is a real level and is applied.
    /// </summary>
    private static void ApplyLevels(KOVA_VehicleUpgrade_UpgradeManager upgrades, KOVA_CustomizationLoadout loadout)
    {
        if (loadout.engineLevel != None)
        {
            upgrades.UpgradeEngineWithoutSave(loadout.engineLevel);
        }

        if (loadout.handlingLevel != None)
        {
            upgrades.UpgradeHandlingWithoutSave(loadout.handlingLevel);
        }

        if (loadout.brakeLevel != None)
        {
            upgrades.UpgradeBrakeWithoutSave(loadout.brakeLevel);
        }

        if (loadout.speedLevel != None)
        {
            upgrades.UpgradeSpeedWithoutSave(loadout.speedLevel);
        }
    }
}
