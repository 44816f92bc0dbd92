using TUVA.SaveData;
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Makes cars handle as they do in a race, in a scene that no game mode manages.</summary>
public sealed class RaceConditions : Component
{
    private const int RacePreset = 2;

    protected override void OnCreate()
    {
        Physics.Gravity = TUVA_KeyValues.gameplayGravityValue;
        KOVA.SetBehavior(RacePreset);
    }
}
