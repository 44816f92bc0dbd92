/*
 * Raises or lowers one of four upgrades of the customizer's car by a click and shows the resulting
 * level as text and as a bar. The upgrade class picks both the change that OnClick makes and the
 * level that ShowLevel reads. Enabling the widget shows the level too, so the display is filled
 * before the first click.
 */
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>The action of an upgrade's plus or minus button.</summary>
public sealed class KOVA_UI_Upgrade : GarageWidget
{
    public UpgradeClass upgradeClass;
    public Label? levelText;
    public Slider? levelBar;

    /// <summary>True on a plus button.</summary>
    public bool isUpgrading;

    public enum UpgradeClass
    {
        Engine,
        Handling,
        Brake,
        Speed,
    }

    public bool IsUpgrading() => isUpgrading;

    public void OnClick()
    {
        if (Customizer?.UpgradeManager is not { } upgrades)
        {
            return;
        }

        // The last arm stands for Speed, and a class added to the enum would fall into it unless
        // it gets an arm here and in ShowLevel.
        Action change = upgradeClass switch
        {
            UpgradeClass.Engine => isUpgrading ? upgrades.UpgradeEngine : upgrades.DecreaseEngine,
            UpgradeClass.Handling => isUpgrading ? upgrades.UpgradeHandling : upgrades.DecreaseHandling,
            UpgradeClass.Brake => isUpgrading ? upgrades.UpgradeBrake : upgrades.DecreaseBrake,
            _ => isUpgrading ? upgrades.UpgradeSpeed : upgrades.DecreaseSpeed,
        };
        change();
        // The level is read back from the manager rather than counted here, so the display follows
        // what the manager made of the change.
        ShowLevel(upgrades);
    }

    protected override void OnEnable()
    {
        if (Customizer?.UpgradeManager is { } upgrades)
        {
            ShowLevel(upgrades);
        }
    }

    private void ShowLevel(KOVA_VehicleUpgrade_UpgradeManager upgrades)
    {
        var level = upgradeClass switch
        {
            UpgradeClass.Engine => upgrades.EngineLevel,
            UpgradeClass.Handling => upgrades.HandlingLevel,
            UpgradeClass.Brake => upgrades.BrakeLevel,
            _ => upgrades.SpeedLevel,
        };
        levelText?.Text = $"{level}";
        levelBar?.Value = level;
    }
}
