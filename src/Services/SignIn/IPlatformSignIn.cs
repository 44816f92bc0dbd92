namespace TUVA.Services;

/// <summary>
/// The sign-in client of a phone platform's own account. Only that platform can provide one, so a desktop has none.
/// Answers are given from within <see cref="Update"/>; an error is its description.
/// </summary>
public interface IPlatformSignIn
{
    /// <summary>Hands out the answers that have arrived. Call it every frame.</summary>
    void Update();

    void LogIn(bool includeEmail, bool includeFullName, Action<PlatformCredential> onSuccess, Action<string> onError);

    /// <summary>Logs in without asking the player, if they have logged in before.</summary>
    void QuickLogIn(Action<PlatformCredential> onSuccess, Action<string> onError);

    /// <summary>Answers whether the user still lets the game use their account.</summary>
    void GetCredentialState(string userId, Action<bool> onAnswer, Action<string> onError);
}
