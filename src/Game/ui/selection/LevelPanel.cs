using TUVA.Core;
using TUVA.Data;

namespace TUVA.UI.Level;

/// <summary>The card of one race level.</summary>
public sealed class LevelPanel : Component
{
    [Required] public LevelDataSO levelData = null!;
    [Required] public Button button = null!;
    [Required] public Picture lockImage = null!;
    [Required] public Picture presentationImage = null!;
    [Required] public Label levelName = null!;
    [Required] public Picture selectedImage = null!;

    /// <summary>The part that grows while the level is selected.</summary>
    [Required] public SceneObject mainPanel = null!;
    [Required] public Label text_XP = null!;

    /// <summary>Shown with the selection frame, wherever it lies on the screen.</summary>
    public SceneObject? details;

    /// <summary>What a win pays now, which is less the further the level lies behind the last open one.</summary>
    public Label? prizeText;

    public Button GetButton() => button;

    public int GetSceneIndex() => levelData.sceneIndex;

    public LevelDataSO GetLevelData() => levelData;

    public void AdjustLevelPanel(bool isUnlocked)
    {
        lockImage.Owner.SetActive(!isUnlocked);
        presentationImage.Sprite = levelData.GetLevelAppearence();
        levelName.Text = levelData.UI_Name;

        var share = LevelDataManager.Instance?.levels.CalculateRewardCoefficientInLevel(levelData.levelKeyStr) ?? 1;
        prizeText?.Text = $"$ {Maths.FloorToInt(share * levelData.GetRewardMoney(1))}";

        var experience = LevelDataManager.Instance is { } progress ? ExperienceLine(progress) : null;
        text_XP.Text = experience ?? "";
        text_XP.Owner.SetActive(experience is not null);
    }

    public void AdjustSelectedImage(bool isSelected)
    {
        selectedImage.Owner.SetActive(isSelected);
        details?.SetActive(isSelected);
    }

    /// <summary>Only the level to unlock next and the one to earn the experience on have such a line.</summary>
    private string? ExperienceLine(LevelDataManager progress)
    {
        var key = levelData.levelKeyStr;
        if (progress.AllLevelsUnlocked())
        {
            return null;
        }

        if (progress.IsFirstLevelToUnlock(key))
        {
            return $"Required XP: {levelData.requiredRP_ToLock}";
        }

        return progress.GetLastOpenLevelKey() == key && progress.GetLevelXP(key) is >= 0 and var gained
            ? $"Current XP: {gained}"
            : null;
    }
}
