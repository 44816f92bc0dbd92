using TUVA.SaveData;
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Makes the cars of a demo scene handle as they do in a race, and announce the commands they are given.</summary>
public sealed class DemoConditions : Component
{
    protected override void OnCreate()
    {
        Physics.Gravity = TUVA_KeyValues.gameplayGravityValue;
        KOVA.SetBehavior(PresetIndex.Race);
        KOVA_Settings.Instance.useInputDebugger = true;
    }
}
