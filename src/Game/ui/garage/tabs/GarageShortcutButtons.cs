namespace TUVA.UI;

/// <summary>The main panel's buttons that open the garage straight at one section.</summary>
public sealed class GarageShortcutButtons : Component
{
    [Required]
    public SceneObject garageMenu = null!;

    public Button? EngineBtn;
    public Button? decalBtn;
    public Button? paintBtn;

    /// <summary>The garage's own tabs.</summary>
    public Button? main_EngineBtn;
    public Button? main_decalBtn;
    public Button? main_paintBtn;

    private MZ_MainMenuManager? mainMenuManager;

    public void OpenGarageMenu() => mainMenuManager?.OpenMenu(garageMenu);

    public void OpenPaintSection() => OpenAndClick(main_paintBtn);

    public void OpenDecalSection() => OpenAndClick(main_decalBtn);

    public void OpenEngineSection() => OpenAndClick(main_EngineBtn);

    /// <summary>Opens the garage at a tab that has not had its first frame yet.</summary>
    public void OpenSection(Button button)
    {
        OpenGarageMenu();
        button.Get<ColorfulButton>()?.ClickBtnPreviously();
    }

    protected override void OnFirstFrame()
    {
        mainMenuManager = MZ_MainMenuManager.Instance;
        EngineBtn?.Clicked += OpenEngineSection;
        decalBtn?.Clicked += OpenDecalSection;
        paintBtn?.Clicked += OpenPaintSection;
    }

    private void OpenAndClick(Button? tab)
    {
        OpenGarageMenu();
        tab?.Click();
    }
}
