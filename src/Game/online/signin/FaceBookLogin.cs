/*
 * Gets the social sign-in client ready and then reports the app as active. OnCreate and
 * OnFirstFrame both go through Activate, which initialises the client only if that is still to be
 * done.
 */
using TUVA.Services;

namespace TUVA.Online;

/// <summary>Sets up the sign-in client of the player's account when the game starts.</summary>
public sealed class FaceBookLogin : Component
{
    public CloudManager? cloudManager;

    public void LoginWithFacebook() => cloudManager.OrNull()?.LoginWithFacebook();

    protected override void OnCreate() => Activate();

    protected override void OnFirstFrame() => Activate();

    private static void Activate()
    {
        if (SocialSignIn.IsInitialized)
        {
            SocialSignIn.ActivateApp();
        }
        else
        {
            SocialSignIn.Initialize(OnInitialized);
        }
    }

    /// <summary>
    /// The callback alone does not prove success, so the state is tested again before activation.
    /// </summary>
    private static void OnInitialized()
    {
        if (SocialSignIn.IsInitialized)
        {
            SocialSignIn.ActivateApp();
        }
        else
        {
            Log.Info("Failed to initialize the Facebook SDK");
        }
    }
}
