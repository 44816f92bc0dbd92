using TUVA.Core;
using TUVA.Vehicle;

namespace TUVA.UI.Level;

/// <summary>The row of level cards: an open level is selected and started, a locked one is offered for sale.</summary>
public sealed class SceneSelectionPanel_Offline : Component
{
    private const float SelectionFactor = 1.2f;

    /// <summary>The first is selected at first, so it should be open by default.</summary>
    public LevelPanel[] levelPanels = [];
    [Required] public Button openSceneButton = null!;
    [Required] public BuyLevelPanel buyLevelPanel = null!;
    public LevelPanel? lastSelectedLevel;

    private MZ_MainMenuManager? mainMenuManager;
    private LevelDataManager? levelDataManager;

    public void OpenSelectedScene()
    {
        if (mainMenuManager is null || lastSelectedLevel is null)
        {
            return;
        }

        PlayerDataManager.Instance?.currentGameMode = PlayerDataManager.GameMode.Race;
        levelDataManager?.SetCurrentLevelKey(lastSelectedLevel.GetLevelData().levelKeyStr);
        KOVA.SetBehavior(PresetIndex.Race);
        mainMenuManager.SelectScene(lastSelectedLevel.GetSceneIndex());
        mainMenuManager.OpenScene();
    }

    /// <summary>Shows every card as the progress now stands. The selection stays.</summary>
    public void RefreshPanel()
    {
        foreach (var card in levelPanels)
        {
            card.AdjustLevelPanel(IsLevelOpen(card));
        }
    }

    public void SelectLevelPanel(LevelPanel card)
    {
        lastSelectedLevel?.AdjustSelectedImage(false);
        lastSelectedLevel?.mainPanel.LocalScale /= SelectionFactor;
        lastSelectedLevel = card;
        card.AdjustSelectedImage(true);
        card.mainPanel.LocalScale *= SelectionFactor;
        AdjustOpenSceneButton();
    }

    public void AdjustOpenSceneButton() => openSceneButton.Interactable = lastSelectedLevel is not null;

    public bool IsLevelOpen(LevelPanel card) => levelDataManager?.IsLevelOpen(card.GetLevelData().levelKeyStr) == true;

    protected override void OnCreate()
    {
        levelDataManager = LevelDataManager.Instance;
        if (levelDataManager is null)
        {
            Log.Warning($"LevelDataManager is null in the {Name} script.");
        }
    }

    protected override void OnEnable()
    {
        if (levelDataManager is not null)
        {
            AdjustOpenSceneButton();
            RefreshPanel();
        }

        // A save that was loaded from the server since may have locked the selected level again.
        if (lastSelectedLevel is not null && !IsLevelOpen(lastSelectedLevel))
        {
            SelectLevelPanel(levelPanels[0]);
        }

        buyLevelPanel.Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        if (levelDataManager is null || levelPanels.Length == 0)
        {
            return;
        }

        mainMenuManager = MZ_MainMenuManager.Instance;
        PutInUnlockOrder(levelDataManager);
        SelectLevelPanel(levelPanels[0]);
        AddListenersToLevelButtons();
        openSceneButton.Clicked += OpenSelectedScene;
    }

    private void PutInUnlockOrder(LevelDataManager progress)
    {
        foreach (var card in levelPanels.OrderBy(card => progress.levels.GetLevelOrderWithKey(card.levelData.levelKeyStr)))
        {
            card.Owner.SiblingIndex = int.MaxValue;
        }
    }

    /// <summary>A tap asks anew whether the level is open, so the listeners hold after a purchase.</summary>
    private void AddListenersToLevelButtons()
    {
        foreach (var card in levelPanels)
        {
            card.GetButton().Clicked += () => Tap(card);
        }
    }

    private void Tap(LevelPanel card)
    {
        if (IsLevelOpen(card))
        {
            SelectLevelPanel(card);
            return;
        }

        buyLevelPanel.SetData(card.GetLevelData().price, card.GetLevelData().levelKeyStr);
        buyLevelPanel.Owner.SetActive(true);
    }
}
