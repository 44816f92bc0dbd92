using TUVA.SaveData;

namespace TUVA.UI;

/// <summary>
/// The money side of an upgrade's plus or minus button. It hears a click before the widget does, and so sees the level as it was.
/// </summary>
public sealed class MZ_UI_Purchasable_ForUpgrades : Component, IClickHandler
{
    /// <summary>A level down gives back the price divided by this.</summary>
    public const int RefundDivisor = 3;

    public int price = 1000;
    public int maxLevel = 5;

    /// <summary>True on a plus button.</summary>
    public bool isUpgrading = true;

    public bool canUpgrade = true;
    public bool canPurchase = true;
    public Button? upgraderButton;

    /// <summary>The label on which the widget shows the level.</summary>
    public Label? levelText;

    public Label? priceText;
    public AudioClip? unlockAudioclip;

    private int Level => int.TryParse(levelText?.Text, out var level) ? level : 0;

    public void UpdatePurchasingStatus()
    {
        canPurchase = MZ_API.GetMoney() >= price;
        canUpgrade = Level < maxLevel;
        upgraderButton?.Interactable = isUpgrading ? canPurchase && canUpgrade : Level > 0;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Settles, before any money moves, whether the widget will get this click.
        UpdatePurchasingStatus();
        if (isUpgrading ? !canUpgrade : Level <= 0)
        {
            Log.Info($"{Name} button cannot changed status");
            return;
        }

        Log.Info($"{Name} clicked!");
        if (upgraderButton is null || levelText is null)
        {
            Log.Warning(upgraderButton is null
                ? $"{Name} has no upgrader button while clicking!"
                : $"{Name} has no level text while clicking!");
            return;
        }

        Log.Info($"{Name} canUpgrade {canUpgrade}");
        Log.Info($"{Name} isUpgrading {isUpgrading}");
        if (!isUpgrading)
        {
            MZ_API.AddMoney(price / RefundDivisor);
            Log.Info("Money gained. Because decrease button clicked.");
        }
        else if (GarageTill.TryPay(price, "More Money Needed To Purchase This Item!", this, unlockAudioclip))
        {
            MZ_API.Save();
        }
    }

    protected override void OnCreate()
    {
        isUpgrading = Get<KOVA_UI_Upgrade>()?.IsUpgrading() ?? isUpgrading;
        upgraderButton = Get<Button>();
    }

    protected override void OnEnable() => UpdatePurchasingStatus();

    protected override void OnFrame()
    {
        UpdatePurchasingStatus();
        GarageTill.ShowPrice(priceText, price, canUpgrade ? null : "Owned");
    }
}
