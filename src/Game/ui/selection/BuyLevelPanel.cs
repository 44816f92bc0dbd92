/*
 * Sells one level at a time. SetData must give the price and the key before the object is
 * activated, because OnEnable builds the text and the button state from the price. A successful
 * purchase unlocks the level, takes the money, saves, and starts ShowUnlocked, which confirms it,
 * refreshes the selection panel and closes the dialog. The two clickable flags block clicks in the
 * meantime, and the next OnEnable frees them.
 */
using TUVA.Core;
using TUVA.SaveData;
using TUVA.Sound;

namespace TUVA.UI.Level;

/// <summary>The dialog that sells a locked level for money.</summary>
public sealed class BuyLevelPanel : Component
{
    /// <summary>Seconds for which the purchase is confirmed before the dialog goes.</summary>
    private const float FeedbackTime = 1.5f;

    [Required] public Label expText = null!;
    [Required] public Label unlockedText = null!;
    [Required] public Button buyButton = null!;
    [Required] public Button closePanel = null!;

    /// <summary>The message and the buttons.</summary>
    [Required] public SceneObject generalPanel = null!;
    [Required] public SceneSelectionPanel_Offline sceneSelectionPanel = null!;

    private int currentPrice;
    private string currentLevelKey = "";
    private bool buyButtonClickable = true;
    private bool closeButtonClickable = true;
    private Label? buyText;

    /// <summary>A level without a price is not for sale.</summary>
    private bool CanAfford => currentPrice != 0 && MZ_API.GetMoney() >= currentPrice;

    public void SetData(int price, string levelKey) => (currentPrice, currentLevelKey) = (price, levelKey);

    public void OnBuyButtonClicked()
    {
        if (!buyButtonClickable)
        {
            return;
        }

        // Cleared before anything is bought, so a second click during the confirmation cannot take
        // the money twice.
        buyButtonClickable = false;
        // UnlockLevel runs only if the money suffices, and the money goes only if it returns true,
        // so a refused unlock costs nothing.
        if (CanAfford && LevelDataManager.Instance?.UnlockLevel(currentLevelKey) == true)
        {
            MZ_API.ConsumeMoney(currentPrice);
            MZ_API.SaveToDeviceAndServer();
            StartRoutine(ShowUnlocked());
            SoundManager.Instance?.PlayBuySound();
        }
    }

    protected override void OnCreate() => buyText = buyButton.GetInChildren<Label>(includeInactive: true);

    protected override void OnEnable()
    {
        buyButtonClickable = closeButtonClickable = true;
        generalPanel.SetActive(true);
        unlockedText.Owner.SetActive(false);
        Log.Info($"Current Money: {MZ_API.GetMoney()}/ CurrentPrice: {currentPrice}");
        // At a price of 500, 500 in hand is enough and 499 is not; a price of 0 leaves the button
        // off.
        buyButton.Interactable = CanAfford;
        buyText?.Text = "BUY LEVEL";
        expText.Text = CanAfford
            ? $"The required amount of money to buy this level is {currentPrice:N0}$. Would you want to buy the level?"
            : $"The price of the level is {currentPrice:N0}$. But you don't have enough money.";
    }

    protected override void OnFirstFrame()
    {
        closePanel.Clicked += Close;
        buyButton.Clicked += OnBuyButtonClicked;
    }

    private void Close()
    {
        if (closeButtonClickable)
        {
            Owner.SetActive(false);
        }
    }

    private IEnumerator<Wait> ShowUnlocked()
    {
        // Close ignores clicks until the dialog is opened again, so the player cannot hide it
        // before the routine gets to RefreshPanel.
        closeButtonClickable = false;
        generalPanel.SetActive(false);
        unlockedText.Owner.SetActive(true);
        yield return Wait.Seconds(FeedbackTime);
        sceneSelectionPanel.RefreshPanel();
        unlockedText.Owner.SetActive(false);
        Owner.SetActive(false);
    }
}
