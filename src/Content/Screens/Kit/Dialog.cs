namespace TUVA.Content.Screens;

/// <summary>A question or notice in the middle of the darkened window. It keeps the pointer and the keys to itself.</summary>
/// <param name="Root">Inactive at first: activate it to show the dialog.</param>
/// <param name="Body">The column on the panel.</param>
/// <param name="Title">The question.</param>
/// <param name="Content">A column under the title, for a message or fields.</param>
/// <param name="Actions">The row of buttons.</param>
public sealed record Dialog(SceneObject Root, StackLayout Body, Label Title, StackLayout Content, StackLayout Actions)
{
    private const float ButtonHeight = 56;

    public Label AddMessage(string text) => Content.AddParagraph(text).Centered();

    /// <summary>A button that shares the dialog's width with the others.</summary>
    public Button AddAction(string text, Plate? plate = null, Icon? icon = null) =>
        Actions.AddButton(text, icon, plate, ButtonHeight).Growing();

    /// <summary>A button that closes the dialog, as Escape then does.</summary>
    public Button AddCancel(string text = "CANCEL") => AddAction(text).OnClick(Close).AsBack().FocusedFirst();

    public void Open() => Root.SetActive(true);

    public void Close() => Root.SetActive(false);
}
