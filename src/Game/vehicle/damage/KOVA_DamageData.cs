/*
 * Saving takes a snapshot of the damage component, turns it into JSON and stores it under the key
 * made from the save name. Loading reads that key, parses the text and lets Adopt check the record
 * before it touches the car. The raw and the worker variants share Snapshot, Store, Parse and
 * Adopt, and differ in where the JSON work runs and in which Check method shows the result.
 */
using static TUVA.Vehicle.KOVA_Damage;

namespace TUVA.Vehicle;

/// <summary>
/// Keeps a car's damage in the preferences. The plain operations do the JSON on a worker, the raw ones at once.
/// </summary>
public static class KOVA_DamageData
{
    public static string KeyOf(string saveName) => $"{saveName}_DamageData";

    /// <summary>
    /// Snapshot replaces newestSave here too, so a worker still busy with an earlier snapshot finds
    /// it outdated and does not store it.
    /// </summary>
    public static void SaveDamageRaw(KOVA_CarController car, string saveName)
    {
        if (Snapshot(car) is { } record)
        {
            Store(car, saveName, RecordJson.Write(record));
        }
    }

    public static void SaveDamage(KOVA_CarController car, string saveName)
    {
        if (Snapshot(car) is { } record)
        {
            // Workers can finish in any order: only the newest snapshot is kept, so an older one never overwrites it.
            Worker.Run(() => RecordJson.Write(record), json =>
            {
                if (car.Damage?.newestSave == record)
                {
                    Store(car, saveName, json);
                }
            });
        }
    }

    public static void LoadDamageRaw(KOVA_CarController car, string saveName)
    {
        if (DamageOf(car) is { } damage)
        {
            Adopt(damage, Parse(Prefs.GetString(KeyOf(saveName))), damage.CheckDamageRaw);
        }
    }

    public static void LoadDamage(KOVA_CarController car, string saveName)
    {
        if (DamageOf(car) is { } damage)
        {
            // The preferences are read before the worker starts, which leaves it only the parsing.
            var json = Prefs.GetString(KeyOf(saveName));
            Worker.Run(() => Parse(json), record => Adopt(damage, record, damage.CheckDamage));
        }
    }

    private static KOVA_Damage? DamageOf(KOVA_CarController car)
    {
        if (car.Damage is null)
        {
            Log.Error($"Damage component couldn't found on the vehicle named: {car.Name}!");
        }

        return car.Damage;
    }

    private static DamageData? Snapshot(KOVA_CarController car)
    {
        if (DamageOf(car) is not { } damage)
        {
            return null;
        }

        var record = new DamageData();
        record.Initialize(damage);
        // newestSave is what SaveDamage compares against when its worker returns, so it has to be
        // set before that worker starts.
        return damage.damageData = damage.newestSave = record;
    }

    private static void Store(KOVA_CarController car, string saveName, string json)
    {
        Prefs.SetString(KeyOf(saveName), json);
        Log.Info($"Damage Saved For {car.Owner.Root.Name}");
    }

    /// <summary>
    /// Unreadable text becomes null, which Adopt reports while leaving the car as it is.
    /// </summary>
    private static DamageData? Parse(string json) => RecordJson.TryRead<DamageData>(json, out var record) ? record : null;

    private static void Adopt(KOVA_Damage damage, DamageData? record, Action show)
    {
        // The car can be destroyed while a worker is still parsing.
        if (!damage.IsAlive())
        {
            return;
        }

        var carName = damage.CarController.Name;
        if (record is null)
        {
            Log.Error($"Damage data couldn't found on the vehicle named: {carName}!");
        }
        else if (!record.Fits(damage))
        {
            Log.Error($"Damage data does not match the meshes and wheels of the vehicle named: {carName}!");
        }
        else
        {
            record.ApplyTo(damage);
            // This ends in ApplyDamage, which acts only while deformingNow is set and deformed is
            // not, so it must come after ApplyTo.
            show();
            Log.Info($"Damage data loaded on vehicle named: {carName}");
        }
    }
}
