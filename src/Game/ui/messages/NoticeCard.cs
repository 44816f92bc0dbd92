namespace TUVA.UI;

/// <summary>
/// A notice that stays until the player has read it, across scene loads: what the toast says for a moment, when the game
/// itself changes screen after it.
/// </summary>
public sealed class NoticeCard : Component
{
    /// <summary>The template that the content provides, with this component on its root.</summary>
    public const string TemplateName = "Screens/Notice";

    [Required] public SceneObject dialog = null!;
    [Required] public Label title = null!;
    [Required] public Label message = null!;
    [Required] public Button okButton = null!;

    /// <summary>Opens a notice over whatever is shown, and over what is shown next.</summary>
    public static void Open(string title, string message)
    {
        var card = Assets.Template(TemplateName).Instantiate().Get<NoticeCard>()!;
        card.Owner.KeepAcrossScenes();
        (card.title.Text, card.message.Text) = (title, message);
        card.okButton.Clicked += card.Close;
        card.dialog.SetActive(true);
    }

    private void Close()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }
}
