namespace TUVA.Vehicle;

/// <summary>Chooses the quality of the picture.</summary>
public sealed class KOVA_UI_SetQuality : SettingDropdown
{
    public override int Choice { get => (int)Quality.Level; set => Quality.Level = (QualityLevel)value; }
}
