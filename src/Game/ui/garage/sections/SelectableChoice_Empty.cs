namespace TUVA.UI;

/// <summary>
/// The choice of no item. It clears the section's mark; a widget on the same button takes the item off the car.
/// </summary>
public sealed class SelectableChoice_Empty : Component
{
    public GarageCustomizationPanel? garageCustomizationPanel;

    [Required]
    public Button button = null!;

    public void OnButtonClicked()
    {
        if (garageCustomizationPanel is null)
        {
            Log.Warning($"GarageCustomizationPanel is null for {Name}. Please fill out from the editor.");
            return;
        }

        garageCustomizationPanel.OnEmptyChoiceSelected();
    }

    protected override void OnFirstFrame() => button.Clicked += OnButtonClicked;
}
