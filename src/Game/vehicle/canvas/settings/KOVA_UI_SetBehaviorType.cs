namespace TUVA.Vehicle;

/// <summary>Chooses the behaviour preset of all cars.</summary>
public sealed class KOVA_UI_SetBehaviorType : SettingDropdown
{
    public override int Choice { get => KOVASettings.behaviorSelectedIndex; set => KOVA.SetBehavior(value); }
}
