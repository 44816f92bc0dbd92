using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The lasting notice: a dialog with one button, over every other screen but the advertisement.</summary>
public static class NoticeScreen
{
    private const int NoticeOrder = 850;

    public static void Register(Catalog catalog) => catalog.AddTemplate(NoticeCard.TemplateName, Build);

    private static SceneObject Build()
    {
        var canvas = Containers.NewCanvas("Notice", NoticeOrder);
        var dialog = canvas.AddDialog("Notice Dialog", "", Icons.Alert, Theme.Danger);
        canvas.Owner.Add<NoticeCard>(card =>
        {
            (card.dialog, card.title) = (dialog.Root, dialog.Title);
            card.message = dialog.AddMessage("");
            card.okButton = dialog.AddCancel("OK");
        });
        return canvas.Owner;
    }
}
