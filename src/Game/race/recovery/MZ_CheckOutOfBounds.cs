using TUVA.Vehicle;

namespace TUVA.Race;

/// <summary>A trigger that returns any racer who falls into it to the first spawn point.</summary>
public sealed class MZ_CheckOutOfBounds : Component
{
    protected override void OnTriggerStart(Collider other)
    {
        if (other.GetInParents<MZ_PlayerManager>(includeInactive: true) is { } racer
            && MZ_GameplayManager.Instance?.spawnPoints is [var start, ..])
        {
            KOVA.Transport(racer.CarController, start.Position, start.Rotation);
            Log.Info($"{racer.Name} fell out of bounds");
        }
    }
}
