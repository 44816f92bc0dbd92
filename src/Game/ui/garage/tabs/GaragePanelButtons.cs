/*
 * Remembers the last clicked tab so that its look can be undone when another is chosen, and
 * switches every tab except the car tab on or off together.
 */
namespace TUVA.UI;

/// <summary>The garage's tabs as a radio group, which is locked to the car tab while the shown car is not owned.</summary>
public sealed class GaragePanelButtons : Component
{
    private const float LockedAlpha = 0.5f;

    public ColorfulButton[] buttons = [];
    public ColorfulButton? lastActiveButton;
    public Button? carButton;

    public static GaragePanelButtons? Instance { get => field.OrNull(); private set; }

    public void AnyButtonClicked(ColorfulButton button)
    {
        // The tab has already painted itself active before calling here, so a repeated click must
        // not paint it inactive again.
        if (button != lastActiveButton)
        {
            lastActiveButton?.PaintDeactiveSprite();
            lastActiveButton = button;
        }
    }

    public void ActivateAllButtons() => SetUsable(true);

    public void DeactivateAllButtons() => SetUsable(false);

    protected override void OnCreate() => Instance = this;

    private void SetUsable(bool isUsable)
    {
        foreach (var tab in buttons)
        {
            // Skipping the car tab leaves the player a way to pick another car.
            if (tab.Get<Button>() is { } button && button != carButton)
            {
                button.Enabled = isUsable;
                tab.image.Color = tab.image.Color.WithAlpha(isUsable ? 1 : LockedAlpha);
            }
        }
    }
}
