namespace TUVA.Vehicle;

/// <summary>Its second option pauses all sound.</summary>
public sealed class KOVA_UI_SetAudio : SettingDropdown
{
    public override int Choice { get => AudioListener.Paused ? 1 : 0; set => AudioListener.Paused = value == 1; }
}
