using TUVA.Sound;
using TUVA.UI.Reminder;
using TUVA.Utils;

namespace TUVA.UI;

/// <summary>Tells the player that the server knows a newer version of the game.</summary>
public sealed class UpdateVersionPanel : Component
{
    [Required] public Button updateBtn = null!;
    [Required] public Button laterBtn = null!;

    public void OpenVersionPanel(bool isMandatory)
    {
        laterBtn.Owner.SetActive(!isMandatory);
        Owner.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        updateBtn.Clicked += GoToStore;
        laterBtn.Clicked += PutOff;
    }

    /// <summary>On a phone the dialog stays, so that a mandatory update cannot be got round.</summary>
    private void GoToStore()
    {
        SoundManager.Instance?.PlayPositiveClickSound();
        GiveStarPanel.OpenStorePage();
        Owner.SetActive(!TUVA_Utils.IsRunningOnPC());
    }

    private void PutOff()
    {
        SoundManager.Instance?.PlayPositiveClickSound();
        Owner.SetActive(false);
    }
}
