using TUVA.Services;

namespace TUVA.Playtest.Scripting;

/// <summary>Commands for plays about the server and the player's account.</summary>
public static class AccountCommands
{
    /// <summary>Ends the play's own server for good, once it has answered what it was asked.</summary>
    [Command("stop-server")]
    public static void StopServer(TestGame game)
    {
        game.RunUntil(() => !Network.AwaitsAnswer, limit: 60, "The server's last answer");
        game.Server.Dispose();
    }

    [Command("title-data")]
    public static void SetTitleData(TestGame game, string key, string value) => game.Server.TitleData[key] = value;

    /// <summary>Fills in the open sign-in dialog, and presses one of its buttons.</summary>
    [Command("account")]
    public static void EnterAccount(TestGame game, string button, string name, string password)
    {
        game.Click("Account name");
        game.Type(name);
        game.Click("Account password");
        game.Type(password);
        game.Click(button);
    }

    /// <summary>Fails unless a label with this text is shown in a colour given as "#RRGGBB".</summary>
    [Command("coloured")]
    public static void Coloured(TestGame _, string text, string colour) => CheckCommands.Require(
        InterfaceSystem.Current.VisibleLabels().Any(label => label.Text == text && label.Color == Color.Hex(colour)),
        $"No \"{text}\" is shown in {colour}.");
}
