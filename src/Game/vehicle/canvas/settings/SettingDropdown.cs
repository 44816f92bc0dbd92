namespace TUVA.Vehicle;

/// <summary>
/// Ties the dropdown on its object to a setting: it shows the setting when it appears, and a choice changes it.
/// </summary>
public abstract class SettingDropdown : KOVA_UIComponent
{
    /// <summary>The setting, as the index of an option.</summary>
    public abstract int Choice { get; set; }

    protected override void OnCreate() => Get<Dropdown>()?.Changed += index => Choice = index;

    protected override void OnEnable() => Refresh();

    protected void Refresh() => Get<Dropdown>()?.SetQuietly(Choice);
}
