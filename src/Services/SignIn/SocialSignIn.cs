namespace TUVA.Services;

/// <summary>The social sign-in client of the current world: the player's account on the game's own server.</summary>
public static class SocialSignIn
{
    public static bool IsInitialized => State.IsInitialized;

    public static bool IsLoggedIn => CurrentToken is not null;

    /// <summary>Held in memory only, so every start of the game begins signed out.</summary>
    public static AccessToken? CurrentToken => State.Token;

    private static Account State => World.Current.Get<Account>();

    /// <summary>Calls back in a later frame. It fails when the content has no sign-in dialog.</summary>
    public static void Initialize(Action onDone) => MainThread.Post(() =>
    {
        State.IsInitialized = World.Current.Settings.Catalog.Templates.ContainsKey(SignInDialog.TemplateName);
        onDone();
    });

    /// <summary>The game has come to the front: a token that ran out in the meantime is dropped.</summary>
    public static void ActivateApp()
    {
        if (State.Token?.ExpiresAt <= DateTimeOffset.UtcNow)
        {
            State.Token = null;
        }
    }

    /// <summary>
    /// Opens the dialog unless it is open, and calls back when it has closed. <see cref="CurrentToken"/> then tells whether
    /// the player signed in.
    /// </summary>
    public static void LogIn(IEnumerable<string> readPermissions, Action onAnswer)
    {
        if (State.Dialog.IsAlive())
        {
            return;
        }

        if (!IsInitialized)
        {
            MainThread.Post(onAnswer);
            return;
        }

        Log.Info($"Asking the player to sign in, to read: {string.Join(", ", readPermissions)}");
        State.Dialog = SignInDialog.Open(token =>
        {
            State.Token = token ?? State.Token;
            onAnswer();
        });
    }

    /// <summary>Signs out at once, and has the server end the token and the backend logins that were made with it.</summary>
    public static void LogOut()
    {
        if (State.Token is { } token)
        {
            State.Token = null;
            Revoke(token);
        }
    }

    internal static void Revoke(AccessToken token) => HttpChannel.Current.Send(
        new HttpCall(HttpMethod.Post, BackendRoutes.SignOut, token: token.Text),
        onDone: () => Log.Info("Signed out."),
        onError: error => Log.Warning($"The server was not told of the sign-out: {error}"));

    private sealed class Account
    {
        public bool IsInitialized { get; set; }

        public AccessToken? Token { get; set; }

        public SignInDialog? Dialog { get; set; }
    }
}
