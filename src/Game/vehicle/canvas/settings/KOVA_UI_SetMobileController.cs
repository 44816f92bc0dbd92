namespace TUVA.Vehicle;

/// <summary>Chooses the scheme of the touch controls.</summary>
public sealed class KOVA_UI_SetMobileController : SettingDropdown
{
    public override int Choice
    {
        get => (int)KOVASettings.mobileController;
        set => KOVA.SetMobileController((KOVA_Settings.MobileController)value);
    }
}
