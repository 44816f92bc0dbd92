/*
 * Writes an icon and a title into the header that the menu manager holds, then shows it. The first
 * frame looks up the manager and its header and attaches the click handler to the button, so
 * ShowPanelPresenter has nothing to fill before that. The header is shared, and the last button
 * clicked decides what it says.
 */
namespace TUVA.UI;

/// <summary>Fills the menu's header with an icon and a title when the button on this object is clicked.</summary>
public sealed class PanelPresenterCreatorButton : Component
{
    public Sprite? icon;
    public string panelName = "";
    public bool closeSettingsBtn;

    private MZ_MainMenuManager? mainMenuManager;
    private SceneObject? panelPresenter;

    public void OnButtonClicked()
    {
        if (closeSettingsBtn)
        {
            // BackButtonClicked in the menu manager shows the settings button again.
            mainMenuManager?.settingsBtn?.Owner.SetActive(false);
        }

        ShowPanelPresenter();
    }

    public void ShowPanelPresenter()
    {
        FindPart("icon", "iconObject")?.Get<Picture>()?.Sprite = icon;
        FindPart("panel_text", "panelTextObject")?.Get<Label>()?.Text = panelName;
        panelPresenter?.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        mainMenuManager = MZ_MainMenuManager.Instance;
        panelPresenter = mainMenuManager?.panelPresenter;
        Get<Button>()?.Clicked += OnButtonClicked;
    }

    /// <summary>
    /// A missing header or child is logged and gives null, so the caller skips that part and still
    /// fills the other.
    /// </summary>
    private SceneObject? FindPart(string childName, string role)
    {
        var part = panelPresenter?.Find(childName);
        if (part is null)
        {
            Log.Error($"{role} is null. Please check whether {role} name is correct or not.");
        }

        return part;
    }
}
