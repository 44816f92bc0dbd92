namespace TUVA.Vehicle;

/// <summary>The places in <see cref="KOVA_Settings.behaviorTypes"/> of the presets that the game's modes drive in.</summary>
public static class PresetIndex
{
    public const int Race = 2;
    public const int Endless = 3;
}
