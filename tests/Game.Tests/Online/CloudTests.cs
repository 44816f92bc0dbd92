using TUVA.Online;
using TUVA.Playtest;
using TUVA.Playtest.Scripting;
using TUVA.SaveData;
using TUVA.Services;

namespace TUVA.Game.Tests.Online;

public sealed class CloudTests
{
    private const float Patience = 60;

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("""
        {
          "PlayerData": { "TUVA.Core.PlayerDataManager": { "playerMoney": 1 } },
          "GarageData": { "TUVA.Core.GaragePurchasingDataManager": 7 }
        }
        """)]
    public void A_download_of_nothing_or_of_a_damaged_save_fails_and_changes_nothing(string? stored)
    {
        using var game = SignedIn();
        game.Log.AllowError("The save on the server is damaged");
        if (stored != null)
        {
            Backend.UpdateUserData(new Dictionary<string, string> { ["SaveData"] = stored }, () => { }, CloudManager.OnError);
        }

        var file = Path.Combine(game.DataFolder, "saveFile.json");
        var before = File.ReadAllText(file);
        game.Click("Settings");
        game.Click("DATA");
        game.Click("LOAD DATA");
        game.Click("YES");

        game.Until("FAILED TO LOAD DATA!", Patience);
        Assert.Equal((before, 10000), (File.ReadAllText(file), MZ_API.GetMoney()));
    }

    [Fact]
    public void Signing_in_sends_the_best_scores_and_a_board_never_shows_the_answer_for_another_tab()
    {
        using var game = SignedIn(record => (record.untilCrashScore, record.speedBombScore) = (123.9f, 88.2f));
        Assert.Equal("1", TUVA.UI.MZ_MainMenuManager.Instance!.playerRankText!.Text);
        game.Click("LEADERBOARD");
        game.Until("123PNTS", Patience);

        var board = Scenes.FindFirst<TUVA.UI.LeaderboardPanel>()!;
        board.btn_timeAttack.Click();
        board.btn_speedBomb.Click();
        game.Until("88PNTS", Patience);

        Assert.DoesNotContain(game.Log.Lines, line => line.EndsWith("/ Score: 0"));
    }

    [Fact]
    public void A_device_with_an_account_logs_in_without_its_identifier_reaching_the_log()
    {
        using var game = new TestGame();
        var created = false;
        Backend.LoginWithDevice(Backend.DeviceId, createAccount: true, _ => created = true, CloudManager.OnError);
        game.RunUntil(() => created, Patience);

        game.Restart();
        game.UntilLog($"{Backend.DeviceId[^4..]} device ID successfully!", Patience);

        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(Backend.DeviceId[^5..]));
    }

    private static TestGame SignedIn(Action<MZ_SaveData>? prepare = null)
    {
        var game = new TestGame();
        game.Click("CONTINUE");
        prepare?.Invoke(MZ_API.GetPlayerData());
        MZ_API.Save();
        game.Click("USE AN ACCOUNT");
        AccountCommands.EnterAccount(game, "CREATE ACCOUNT", "mika", "open sesame");
        game.Until("GARAGE", Patience);
        game.RunUntil(() => !Network.IsInUse, Patience);
        return game;
    }
}
