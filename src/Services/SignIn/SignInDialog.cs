/*
 * Collects a name and a password and posts them to the sign-in or the create-account route, one
 * request at a time. Open creates the dialog and stores the callback, Submit sends, and the answer
 * arrives in OnAccepted or OnRefused. A refusal leaves the dialog open for another try, while a
 * token or the cancel button ends it through Close. The callback also serves as the open flag,
 * because an answer can arrive after the player has cancelled.
 */
namespace TUVA.Services;

/// <summary>
/// Asks for a name and a password, to sign in or to create an account, until the server agrees or the player cancels.
/// </summary>
public sealed class SignInDialog : Component
{
    /// <summary>The template that the content provides, with this component on its root.</summary>
    public const string TemplateName = "Services/Sign-in Dialog";

    [Required] public TextField nameField = null!;
    [Required] public TextField passwordField = null!;
    [Required] public Button signInButton = null!;
    [Required] public Button createButton = null!;
    [Required] public Button cancelButton = null!;

    /// <summary>Says that the server is being asked, or why it refused.</summary>
    [Required] public Label message = null!;

    public Color waitingColor = Color.White;
    public Color refusalColor = Color.White;

    /// <summary>Null once the dialog has closed.</summary>
    private Action<AccessToken?>? onClosed;

    /// <summary>
    /// Kept in the buttons themselves, so there is no second flag to hold in step. Cancel stays
    /// usable during a request.
    /// </summary>
    private bool IsWaiting
    {
        get => !signInButton.Interactable;
        set => signInButton.Interactable = createButton.Interactable = !value;
    }

    internal static SignInDialog Open(Action<AccessToken?> onClosed)
    {
        var dialog = Assets.Template(TemplateName).Instantiate().Get<SignInDialog>()!;
        dialog.Owner.KeepAcrossScenes();
        dialog.onClosed = onClosed;
        return dialog;
    }

    protected override void OnCreate()
    {
        nameField.MaxLength = BackendLimits.LongestAccountName;
        passwordField.MaxLength = BackendLimits.LongestPassword;
        passwordField.IsSecret = true;
        passwordField.Submitted += () => Submit(BackendRoutes.SignIn);
        signInButton.Clicked += () => Submit(BackendRoutes.SignIn);
        createButton.Clicked += () => Submit(BackendRoutes.CreateAccount);
        cancelButton.Clicked += () => Close(null);
    }

    private void Submit(string route)
    {
        // The password field can still submit while the buttons are locked, so this check is what
        // stops a second request.
        if (IsWaiting)
        {
            return;
        }

        var credentials = new AccountCredentials(nameField.Text.Trim(), passwordField.Text);
        if (credentials.Name.Length == 0 || credentials.Password.Length == 0)
        {
            Say("Enter a name and a password.", refusalColor);
            return;
        }

        IsWaiting = true;
        Say("One moment...", waitingColor);
        HttpChannel.Current.Send<AccessToken>(new HttpCall(HttpMethod.Post, route, credentials), OnAccepted, OnRefused);
    }

    private void OnAccepted(AccessToken token)
    {
        // The player cancelled while the request was under way. Nobody will take this token, so
        // the server is told to end it.
        if (onClosed is null)
        {
            SocialSignIn.Revoke(token);
        }
        else
        {
            Close(token);
        }
    }

    private void OnRefused(BackendError error)
    {
        if (onClosed is not null)
        {
            IsWaiting = false;
            Say(error.Message, refusalColor);
        }
    }

    private void Say(string text, Color color) => (message.Text, message.Color) = (text, color);

    private void Close(AccessToken? token)
    {
        // The callback is cleared before it is called, so it runs once at most and a late answer
        // finds the dialog closed.
        var answer = onClosed;
        onClosed = null;
        Owner.Destroy();
        answer?.Invoke(token);
    }
}
