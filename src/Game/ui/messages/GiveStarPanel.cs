using TUVA.SaveData;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.UI.Reminder;

/// <summary>Asks the player to rate the game. Once they have gone to the store's page it is never shown again.</summary>
public sealed class GiveStarPanel : Component
{
    [Required] public Button openURLbtn = null!;
    [Required] public Button closeBtn = null!;

    /// <summary>The game's page in a store. While it is empty, the server's own page stands in.</summary>
    public static string playStoreURL => MZ_Settings.Instance.storePage;

    public static void OpenStorePage()
    {
        if (playStoreURL.Length > 0)
        {
            App.OpenLink(playStoreURL);
        }
        else
        {
            ServerPage.Open();
        }
    }

    protected override void OnFirstFrame()
    {
        openURLbtn.Clicked += () => Answer(rates: true);
        closeBtn.Clicked += () => Answer(rates: false);
    }

    private void Answer(bool rates)
    {
        if (rates)
        {
            OpenStorePage();
        }

        KOVA_PlayerPrefsX.SetBool(TUVA_KeyStrings.LinkOpenedKey, rates);
        Owner.SetActive(false);
    }
}
