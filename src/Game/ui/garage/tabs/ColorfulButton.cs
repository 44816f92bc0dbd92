namespace TUVA.UI;

/// <summary>A garage tab, which changes its look while it is the chosen one.</summary>
public sealed class ColorfulButton : Component
{
    public Sprite? activeSprite;
    public Sprite? deactiveSprite;

    [Required]
    public Picture image = null!;

    /// <summary>Makes the tab click itself on its first frame.</summary>
    public bool alreadyClicked;

    private GaragePanelButtons? garagePanelButtons;

    public void PaintActiveSprite()
    {
        image.Sprite = activeSprite;
        (garagePanelButtons ??= GaragePanelButtons.Instance)?.AnyButtonClicked(this);
    }

    public void PaintDeactiveSprite() => image.Sprite = deactiveSprite;

    public void ClickBtnPreviously() => alreadyClicked = true;

    /// <summary>
    /// Listens from its creation, because a shortcut clicks the tab in the very frame in which the garage opens.
    /// </summary>
    protected override void OnCreate() => Get<Button>()?.Clicked += PaintActiveSprite;

    protected override void OnFirstFrame()
    {
        if (alreadyClicked)
        {
            Get<Button>()?.Click();
        }
    }
}
