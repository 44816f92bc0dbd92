namespace TUVA.UI;

/// <summary>One section's items, and the memory of which of them was chosen last, on whichever car.</summary>
public sealed class GarageCustomizationPanel : Component
{
    /// <summary>The preference holds a position in this list, so keep its order.</summary>
    public MZ_UI_Purchasable[] buttons = [];

    public CustomizationType customizationType;
    public bool hasTextureImages;
    public SelectedItemPanel? selectedItemPanel;

    /// <summary>The last pick's price text colour: red unless the screens say otherwise, as red reads as a fault.</summary>
    public Color chosenInk = Color.Red;

    private Picture? currentItemImage;
    private Picture? currentItemRawImage;
    private MZ_UI_Purchasable? lastSelectedButton;

    public event Action? OnColorChanged;

    /// <summary>Nothing when the stored index lies outside the section.</summary>
    private MZ_UI_Purchasable? StoredItem => buttons.ElementAtOrDefault(Prefs.GetInt(GetCustomizationTypeString()));

    public string GetCustomizationTypeString() => customizationType.ToString();

    public void SetSelectedIcon(Picture image)
    {
        if (selectedItemPanel is not null)
        {
            currentItemImage = image;
            selectedItemPanel.SetCurrentItemSprite(image);
        }
    }

    public void SetSelectedTexture(Picture rawImage)
    {
        if (selectedItemPanel is not null)
        {
            currentItemRawImage = rawImage;
            selectedItemPanel.SetCurrentItemTexture(rawImage);
        }
    }

    /// <summary>Whether an item was ever chosen here; the selected-item panel is shown only then.</summary>
    public bool HasSelectionInstance()
    {
        var hasSelection = Prefs.Has(GetCustomizationTypeString()) && StoredItem is not null;
        selectedItemPanel?.Owner.SetActive(hasSelection);
        return hasSelection;
    }

    public void AdjustSelectedSection()
    {
        if (!HasSelectionInstance() || StoredItem is not { } item)
        {
            return;
        }

        if (hasTextureImages && item.GetRawImage() is { } rawImage)
        {
            SetSelectedTexture(rawImage);
        }
        else if (!hasTextureImages && item.GetImage() is { } image)
        {
            SetSelectedIcon(image);
        }
        else
        {
            Log.Error(hasTextureImages ? $"{item.Name} has no raw image" : $"{item.Name} has no image");
        }
    }

    public void AdjustSelectedColor(MZ_UI_Purchasable item)
    {
        if (selectedItemPanel is null || HasSelectionInstance())
        {
            Mark(item);
            OnColorChanged?.Invoke();
        }
    }

    public void OnEmptyChoiceSelected() => lastSelectedButton?.priceText?.Color = Color.White;

    protected override void OnEnable()
    {
        if (selectedItemPanel is null)
        {
            return;
        }

        AdjustSelectedSection();
        if (currentItemImage is null && currentItemRawImage is null)
        {
            selectedItemPanel.Owner.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var (index, item) in buttons.Index())
        {
            item.garageCustomizationPanel = this;
            item.SetItemIndex(index);

            // Items that are paged out of view have not been enabled yet.
            item.ReadOwnership();
        }

        if (StoredItem is { } stored && stored.IsOpenToUse())
        {
            Mark(stored);
        }
    }

    private void Mark(MZ_UI_Purchasable item)
    {
        lastSelectedButton?.priceText?.Color = Color.White;
        lastSelectedButton = item;
        item.priceText?.Color = chosenInk;
    }
}
