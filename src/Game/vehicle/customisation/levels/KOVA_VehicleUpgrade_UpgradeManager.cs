/*
 * Holds one part for each of engine, brakes, handling and speed, and moves their levels, while the
 * parts themselves work out and write the tuning values. Initialize copies the levels from the
 * loadout. The stepwise methods go through Raise and Lower, which commit after a change; the
 * WithoutSave methods and Restore change the car without committing.
 */
namespace TUVA.Vehicle;

/// <summary>Raises and lowers a car's four upgrade levels.</summary>
public sealed class KOVA_VehicleUpgrade_UpgradeManager : KOVA_UpgradeComponent
{
    /// <summary>
    /// These four start empty and are filled by the properties below, so use the properties and not
    /// the fields.
    /// </summary>
    private KOVA_VehicleUpgrade_Engine? engine;
    private KOVA_VehicleUpgrade_Brake? brake;
    private KOVA_VehicleUpgrade_Handling? handling;
    private KOVA_VehicleUpgrade_Speed? speed;

    public KOVA_VehicleUpgrade_Engine Engine => FindOrCreate(ref engine, nameof(Engine));

    public KOVA_VehicleUpgrade_Brake Brake => FindOrCreate(ref brake, nameof(Brake));

    public KOVA_VehicleUpgrade_Handling Handling => FindOrCreate(ref handling, nameof(Handling));

    public KOVA_VehicleUpgrade_Speed Speed => FindOrCreate(ref speed, nameof(Speed));

    public int EngineLevel => Engine.EngineLevel;

    public int BrakeLevel => Brake.BrakeLevel;

    public int HandlingLevel => Handling.HandlingLevel;

    public int SpeedLevel => Speed.SpeedLevel;

    public override void Initialize()
    {
        if (Loadout is { } loadout)
        {
            Initialize(Engine, loadout.engineLevel);
            Initialize(Brake, loadout.brakeLevel);
            Initialize(Handling, loadout.handlingLevel);
            Initialize(Speed, loadout.speedLevel);
        }
    }

    public void UpgradeEngine() => Raise(Engine);

    public void UpgradeBrake() => Raise(Brake);

    public void UpgradeHandling() => Raise(Handling);

    public void UpgradeSpeed() => Raise(Speed);

    public void DecreaseEngine() => Lower(Engine);

    public void DecreaseBrake() => Lower(Brake);

    public void DecreaseHandling() => Lower(Handling);

    public void DecreaseSpeed() => Lower(Speed);

    /// <summary>
    /// Takes any level up to the highest; the part ignores a higher one and keeps its present
    /// level.
    /// </summary>
    public void UpgradeEngineWithoutSave(int level) => Engine.MoveTo(level);

    public void UpgradeBrakeWithoutSave(int level) => Brake.MoveTo(level);

    public void UpgradeHandlingWithoutSave(int level) => Handling.MoveTo(level);

    public void UpgradeSpeedWithoutSave(int level) => Speed.MoveTo(level);

    /// <summary>
    /// Level 0 writes each part's recorded starting value back to the car.
    /// </summary>
    public override void Restore()
    {
        Engine.Restore();
        Brake.Restore();
        Handling.Restore();
        Speed.Restore();
    }

    private static void Initialize(UpgradeLevel part, int level)
    {
        // The level comes first because the part's Initialize computes the tuning value from it. A
        // level above 5 is ignored by the setter, so the part is then initialised at the level it
        // already had.
        part.Level = level;
        part.Initialize();
    }

    private void Raise(UpgradeLevel part)
    {
        // A step from 4 to 5 is applied and committed; at 5 the call does nothing.
        if (part.Level < UpgradeLevel.Highest)
        {
            // Moves before committing, so that the commit comes after the new level is in place.
            part.MoveTo(part.Level + 1);
            Commit();
        }
    }

    private void Lower(UpgradeLevel part)
    {
        // Level 0 is the floor, where the part has its starting value.
        if (part.Level > 0)
        {
            part.MoveTo(part.Level - 1);
            Commit();
        }
    }
}
