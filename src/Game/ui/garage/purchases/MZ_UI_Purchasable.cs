using TUVA.Core;
using TUVA.SaveData;

namespace TUVA.UI;

/// <summary>
/// The money side of an item that is bought once, for every car. The click that buys it also fits it; afterwards its button
/// passes clicks on to the widget that fits it.
/// </summary>
public sealed class MZ_UI_Purchasable : Component, IClickHandler
{
    /// <summary>The item's name in the save file; when blank, "Unlocked_" and the object's name.</summary>
    public string itemID = "";

    public int price = 1000;
    public bool unlocked;
    public bool canPurchase = true;
    public Button? button;
    public bool hasTextureImage;
    public GarageCustomizationPanel? garageCustomizationPanel;
    public int itemIndexInButtons;
    public Label? priceText;
    public SceneObject? lockImage;
    public AudioClip? unlockAudioclip;

    /// <summary>Shows <see cref="itemName"/> instead of "Owned".</summary>
    public bool writeItemName;

    public string itemName = "";

    private Picture? imageRepresented;
    private Picture? rawImageRepresented;
    private ItemWidget[] widgets = [];

    private Picture? Icon => Owner.Find("icon")?.Get<Picture>();

    private Picture? Picture => hasTextureImage ? GetRawImage() : GetImage();

    public bool IsOpenToUse() => unlocked;

    public void SetItemIndex(int index) => itemIndexInButtons = index;

    public Picture? GetImage() => imageRepresented ??= Icon;

    public Picture? GetRawImage() => rawImageRepresented ??= Icon;

    public void SetImageRepresented()
    {
        if (Picture is null)
        {
            Log.Warning(hasTextureImage ? $"{Name} has no rawImage in awake." : $"{Name} has no image in awake.");
        }
    }

    public void ToggleComponent(bool state)
    {
        foreach (var widget in widgets)
        {
            widget.Enabled = state;
        }
    }

    public void ReadOwnership()
    {
        if (string.IsNullOrWhiteSpace(itemID))
        {
            itemID = $"Unlocked_{Name}";
        }

        unlocked = GaragePurchasingDataManager.Instance?.HasItem(itemID) ?? unlocked;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if ((button ??= Get<Button>()) is not { } own)
        {
            Log.Error($"Button is not found on {Name}. Disabling it.");
            Enabled = false;
        }
        else if (unlocked)
        {
            SetCurrentItemIcon();
            garageCustomizationPanel?.AdjustSelectedColor(this);
        }
        else if (Buy())
        {
            // The button was locked when this click reached it, so it fits the item now: a purchase is never left unworn.
            own.Click();
            SetCurrentItemIcon();
            garageCustomizationPanel?.AdjustSelectedColor(this);
        }
    }

    /// <summary>Makes this the chosen item of its section.</summary>
    public void SetCurrentItemIcon()
    {
        if (garageCustomizationPanel is not { } section || Picture is not { } picture)
        {
            return;
        }

        if (hasTextureImage)
        {
            section.SetSelectedTexture(picture);
        }
        else
        {
            section.SetSelectedIcon(picture);
        }

        Prefs.SetInt(section.GetCustomizationTypeString(), itemIndexInButtons);
    }

    protected override void OnCreate()
    {
        button ??= Get<Button>();
        widgets = GetAll<ItemWidget>();
        SetImageRepresented();
    }

    protected override void OnEnable()
    {
        ReadOwnership();
        ShowOwnership();
    }

    protected override void OnFrame()
    {
        canPurchase = MZ_API.GetMoney() >= price;
        ToggleComponent(canPurchase || unlocked);
        ShowOwnership();
    }

    private void ShowOwnership()
    {
        button?.Interactable = unlocked;
        lockImage?.SetActive(!unlocked);
        GarageTill.ShowPrice(priceText, price, !unlocked ? null : writeItemName ? itemName : "Owned");
    }

    private bool Buy()
    {
        if (!GarageTill.TryPay(price, "More Money To Purchase This Item!", this, unlockAudioclip))
        {
            return false;
        }

        unlocked = true;
        GaragePurchasingDataManager.Instance?.PurchaseItem(itemID);
        MZ_API.Save();
        return true;
    }
}
