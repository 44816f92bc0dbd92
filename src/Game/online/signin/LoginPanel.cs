/*
 * Records how the player signs in and opens the main menu. A guest enters at once, an Apple player
 * when AppleLogin raises its event, and a Facebook player when the cloud manager raises its own,
 * which opens the menu without touching the login type.
 */
using TUVA.Core;
using TUVA.Online;
using LoginType = TUVA.Core.PlayerDataManager.LoginType;

namespace TUVA.UI;

/// <summary>The screen on the way into the menu, where the player signs in or goes on as a guest.</summary>
public sealed class LoginPanel : Component
{
    [Required] public Button facebookBtn = null!;
    [Required] public Button appleBtn = null!;
    [Required] public Button guestBtn = null!;

    public static void SetLoginType(LoginType loginType) => PlayerDataManager.Instance?.currentLoginType = loginType;

    public void LoginWithApple() => Enter(LoginType.Apple);

    public void OpenMainMenu()
    {
        // Without a menu manager the panel stays up, so the player is not left with an empty
        // screen.
        if (MZ_MainMenuManager.Instance is { } menu)
        {
            menu.OpenMenu(menu.mainMenu);
            Owner.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        CloudManager.Instance?.onFacebookLogin += OpenMainMenu;
        AppleLogin.Instance?.OnSignInWithApple += LoginWithApple;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; a handler left behind would open the menu from a hidden panel, and
        // enabling again would add it twice.
        CloudManager.Instance?.onFacebookLogin -= OpenMainMenu;
        AppleLogin.Instance?.OnSignInWithApple -= LoginWithApple;
    }

    protected override void OnFirstFrame()
    {
        appleBtn.Owner.SetActive(false);
        facebookBtn.Clicked += SignIn;
        guestBtn.Clicked += () => Enter(LoginType.Guest);
        // Looks the instance up at the click, since AppleLogin may have destroyed itself by then.
        appleBtn.Clicked += () => AppleLogin.Instance?.SignInWithApple();
    }

    /// <summary>The player stays a guest until the backend has accepted the account.</summary>
    private static void SignIn()
    {
        SetLoginType(LoginType.Guest);
        CloudManager.Instance?.LoginWithFacebook();
    }

    private void Enter(LoginType loginType)
    {
        SetLoginType(loginType);
        OpenMainMenu();
    }
}
