/*
 * Builds the account dialog and hands its text fields, message line, buttons and two message
 * colours to a SignInDialog on the same canvas. No button gets a click handler here.
 */
using TUVA.Protocol;
using TUVA.Services;

namespace TUVA.Content.Screens;

internal static class SignInScreen
{
    private const float Width = 720;

    public static SceneObject Build(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Dialog", "Your TUVA Drive account", Icons.Account, width: Width);
        dialog.AddMessage("Keeps your progress and puts your scores on the leaderboards.");
        canvas.Owner.Add<SignInDialog>(signIn =>
        {
            signIn.nameField = dialog.Content.AddTextField("Account name", "Name").FocusedFirst();
            signIn.passwordField =
                dialog.Content.AddTextField(
                    "Account password", $"Password ({BackendLimits.ShortestPassword} characters or more)");
            // The label is empty at first, but its fixed height keeps the dialog from changing
            // size when a message appears.
            signIn.message = dialog.Content.AddLabel("").Centered().Sized(height: 28);
            signIn.cancelButton = dialog.AddAction("CANCEL").AsBack();
            signIn.createButton = dialog.AddAction("CREATE ACCOUNT");
            signIn.signInButton = dialog.AddAction("SIGN IN", Plates.Primary);
            signIn.waitingColor = Theme.Muted;
            signIn.refusalColor = Theme.Danger;
        });
        // Opened last, once the component holds its fields and buttons.
        dialog.Open();
        return canvas.Owner;
    }
}
