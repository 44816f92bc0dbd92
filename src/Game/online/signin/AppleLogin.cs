/*
 * Signs the player in by two steps: the platform client returns a credential, and its identity
 * token then logs in to the backend. OnCreate looks the client up, and the later steps depend on
 * it; without one, OnFirstFrame destroys the owner. OnSignInWithApple follows the platform's
 * answer whatever the backend says, while OnSignInCloudWithApple waits for the backend to accept.
 */
using System.Runtime.InteropServices;
using System.Text;
using TUVA.Services;

namespace TUVA.Online;

/// <summary>Signs in with the phone platform's own account. Where the host has no client for that, it removes itself.</summary>
public sealed class AppleLogin : Component
{
    private const string TokenKey = "AppleLoginToken";

    /// <summary>The preference that holds the signed-in user's identifier.</summary>
    public string AppleUserIdKey = "AppleUserId";

    private static AppleLogin? instance;

    private IPlatformSignIn? signInClient;
    private string userId = "";
    /// <summary>
    /// Set by the backend's acceptance or a successful quick login, not by the platform credential
    /// alone. A failed quick login or a logout clears it.
    /// </summary>
    private bool isAppleLoggedIn;

    public event Action? OnSignInWithApple;

    public event Action? OnSignInCloudWithApple;

    public event Action? OnLogoutApple;

    public static AppleLogin? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<AppleLogin>();

    public void SignInWithApple()
    {
        if (signInClient == null)
        {
            Log.Warning("The sign-in client is missing.");
            return;
        }

        // The last handler is Ignore, so listeners hear only of a sign-in that succeeded.
        signInClient.LogIn(includeEmail: true, includeFullName: true, OnSignedIn, Ignore);
    }

    public void CloudLoginWithApple(string identityToken) => Backend.LoginWithIdentityToken(
        Backend.TitleId,
        identityToken,
        createAccount: true,
        _ =>
        {
            isAppleLoggedIn = true;
            OnSignInCloudWithApple?.Invoke();
            Log.Info("Successfully logged in apple with cloud!");
        },
        error => Log.Error($"Cloud Login Failed: {error.Message}"));

    /// <summary>Gives the last known state, and asks the platform for a newer one.</summary>
    public bool IsAppleLoggedIn()
    {
        if (signInClient == null)
        {
            Log.Warning("The sign-in client is not initialised, or this platform is not supported.");
            return false;
        }

        // Each call starts a platform request, so this is not a cheap getter to poll every frame.
        signInClient.QuickLogIn(
            credential =>
            {
                Log.Info($"User is logged in with Apple ID: {credential.UserId}");
                isAppleLoggedIn = true;
            },
            _ =>
            {
                Log.Info("No active Apple ID session or session expired.");
                isAppleLoggedIn = false;
            });
        return isAppleLoggedIn;
    }

    public void QuickLogin() => signInClient?.QuickLogIn(Ignore, Ignore);

    public void CheckCrendentialStatus() => signInClient?.GetCredentialState(userId, Ignore, Ignore);

    public void LogoutApple()
    {
        // Forgets the backend's credentials before OnLogoutApple is raised, so listeners run with
        // them already gone.
        Backend.ForgetCredentials();
        Log.Info("Cloud credentials cleared");
        ClearAppleLoginData();
        ShowLogoutMessage();
        isAppleLoggedIn = false;
    }

    public void ClearAppleLoginData()
    {
        Prefs.Delete(TokenKey);
        Prefs.Save();
        Log.Info("Apple login data cleared");
    }

    public void ShowLogoutMessage()
    {
        Log.Info("User logged out successfully!");
        OnLogoutApple?.Invoke();
    }

    protected override void OnCreate()
    {
        instance = this;
        signInClient = World.Current.Find<IPlatformSignIn>();
    }

    protected override void OnFirstFrame()
    {
        if (signInClient == null)
        {
            Log.Warning("Apple Authentication is only available on iOS devices.");
            // Takes the whole owning object away, along with any other component on it.
            Owner.Destroy();
            Log.Info($"Current platform: {RuntimeInformation.RuntimeIdentifier}");
        }
    }

    protected override void OnFrame() => signInClient?.Update();

    /// <summary>
    /// Generic, so that one method fits callbacks whose answers have different types.
    /// </summary>
    private static void Ignore<T>(T answer)
    {
    }

    private void OnSignedIn(PlatformCredential credential)
    {
        // Kept in memory because CheckCrendentialStatus sends it.
        userId = credential.UserId;
        Prefs.SetString(AppleUserIdKey, userId);
        // The credential carries the token as bytes, but the backend call takes text.
        CloudLoginWithApple(Encoding.UTF8.GetString(credential.IdentityToken));
        OnSignInWithApple?.Invoke();
    }
}
