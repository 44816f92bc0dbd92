/*
 * Tests accounts, the save kept on the server, the leaderboards and the notice of a new version,
 * mostly through the game's own buttons. Many tests begin with SignedIn, which returns a game with
 * a new account and an idle network. PutOnServer then replaces the server's copy, and Download
 * fetches it as a player would. Waiting for the network to be idle matters wherever a later step
 * relies on an earlier upload.
 */
using TUVA.Online;
using TUVA.Playtest;
using TUVA.Playtest.Scripting;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.UI;
using TUVA.UI.Level;

namespace TUVA.Game.Tests.Online;

public sealed class CloudTests
{
    private const float Patience = 60;

    /// <summary>
    /// In the third case the player's part is sound and only the garage's is not, so a loader that
    /// applied one part after the other would leave the money at 1.
    /// </summary>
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
            PutOnServer(stored);
        }

        var file = Path.Combine(game.DataFolder, "saveFile.json");
        var before = File.ReadAllText(file);

        Download(game);

        game.Until("FAILED TO LOAD DATA!", Patience);
        // Both the file and the money in memory are checked, since a half-applied save could show
        // in either.
        Assert.Equal((before, 10000), (File.ReadAllText(file), MZ_API.GetMoney()));
    }

    [Fact]
    public void After_a_download_the_menu_shows_its_car_and_points_and_offers_no_level_that_it_has_locked()
    {
        using var game = SignedIn();
        // Coast is unlocked and selected first, so that the downloaded save, which locks it, takes
        // away the very level the menu has chosen. The selection must then fall back to parkland.
        MZ_API.GetLevelDataManager()!.UnlockLevel("coast");
        game.Click("RACE");
        game.Click("Sunset Coast");
        game.Tap(Key.Escape);
        PutOnServer("""
            {
              "PlayerData": {
                "TUVA.Core.PlayerDataManager":
                  { "selectedVehicle": 3, "racePoints": 77, "vehiclesList": ["hatch", "coupe"], "firstGameplay": false }
              },
              "LevelData": { "TUVA.Core.LevelDataManager": { "LevelUnlockData": { "coast": false } } }
            }
            """);

        Download(game);
        game.Until("DATA LOADED!", Patience);

        Assert.Equal((3, 77), (MZ_MainMenuManager.Instance!.currentPlayerCarIndex, MZ_MainMenuManager.Instance.racePoints));
        game.Tap(Key.Escape);
        game.Click("RACE");
        Assert.Equal("parkland", Scenes.FindFirst<SceneSelectionPanel_Offline>()!.lastSelectedLevel!.levelData.levelKeyStr);
    }

    [Fact]
    public void Signing_in_sends_the_best_scores_and_a_board_never_shows_the_answer_for_another_tab()
    {
        // The fractions are there to be cut off: 123.9 must appear as 123 and 88.2 as 88, where
        // rounding would give 124.
        using var game = SignedIn(record => (record.untilCrashScore, record.speedBombScore) = (123.9f, 88.2f));
        Assert.Equal("1", MZ_MainMenuManager.Instance!.playerRankText!.Text);
        game.Click("LEADERBOARD");
        game.Until("123PNTS", Patience);

        var board = Scenes.FindFirst<LeaderboardPanel>()!;
        // The two tabs are clicked with no wait between them, so the answer for the first can
        // arrive when the second is already showing.
        board.btn_timeAttack.Click();
        board.btn_speedBomb.Click();
        game.Until("88PNTS", Patience);

        // No time attack score was set above, so a row with a score of 0 would come from the
        // answer for the tab that was left.
        Assert.DoesNotContain(game.Log.Lines, line => line.EndsWith("/ Score: 0"));
    }

    [Fact]
    public void A_board_is_fetched_again_after_a_change_of_account()
    {
        using var game = SignedIn();
        game.Click("LEADERBOARD");
        game.Until("PNTS", Patience);
        game.Tap(Key.Escape);

        Array.ForEach(["Settings", "DATA", "LOG OUT", "LOG IN"], game.Click);
        AccountCommands.EnterAccount(game, "CREATE ACCOUNT", "noor", "open sesame");
        game.Until("LOG OUT", Patience);
        // Signing in goes on using the network after the button has changed, so the board is
        // opened only when that traffic is over.
        game.RunUntil(() => !Network.IsInUse, Patience);
        game.Tap(Key.Escape);
        game.Click("LEADERBOARD");
        game.Until("PNTS", Patience);

        // Two rows are expected with only the second in green. A board kept from before could not
        // list the second account, which did not exist yet.
        Assert.Equal([false, true], Scenes.FindAll<LeaderboardRow>().Select(row => row.scoreText.Color == Color.Green));
    }

    [Fact]
    public void A_guest_who_has_deleted_everything_does_not_overwrite_the_copy_on_the_server()
    {
        using var game = SignedIn();
        Array.ForEach(["Settings", "DATA", "DELETE ALL", "DELETE", "CONTINUE", "PLAY AS GUEST"], game.Click);

        // A change of points saves the game, which for a signed-in player also sends the save to
        // the server.
        MZ_API.AddRacePoints(1);

        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("UploadSaveDataToCloud process was started."));
    }

    [Fact]
    public void After_a_damaged_save_the_new_game_leaves_the_copy_on_the_server_alone_until_the_player_fetches_it()
    {
        // The account's copy becomes 41 + 1 = 42 points. The wait for the network below makes sure
        // that it has arrived before the local file is cut short.
        using var game = SignedIn(record => record.racePoints = 41);
        game.Log.AllowError("The save file is damaged");
        MZ_API.AddRacePoints(1);
        game.RunUntil(() => !Network.IsInUse, Patience);
        File.WriteAllText(Path.Combine(game.DataFolder, "saveFile.json"), "{ \"PlayerData\": ");

        game.Restart();
        game.Until("Your save was damaged", Patience);
        game.Click("CONTINUE");
        game.Click("USE AN ACCOUNT");
        AccountCommands.EnterAccount(game, "SIGN IN", "mika", "open sesame");
        game.Until("GARAGE", Patience);
        // The new game now saves a point of its own. Had that been uploaded, the download below
        // would bring back its low count instead of 42.
        MZ_API.AddRacePoints(1);
        game.RunUntil(() => !Network.IsInUse, Patience);

        Assert.Contains(game.Log.Lines, line => line.Contains("The copy on the server is kept until the player chooses"));
        Download(game);
        game.Until("DATA LOADED!", Patience);
        Assert.Equal(42, MZ_API.GetRacePoints());
    }

    [Fact]
    public void A_device_with_an_account_logs_in_without_its_identifier_reaching_the_log()
    {
        using var game = new TestGame();
        var created = false;
        // The account has to exist before the restart, because the next start logs in by the
        // device alone.
        Backend.LoginWithDevice(Backend.DeviceId, createAccount: true, _ => created = true, CloudManager.OnError);
        game.RunUntil(() => created, Patience);

        game.Restart();
        game.UntilLog($"{Backend.DeviceId[^4..]} device ID successfully!", Patience);

        // The log line shows the last four characters, so finding five would mean that more of the
        // identifier had got out.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(Backend.DeviceId[^5..]));
    }

    [Fact]
    public void A_new_version_is_announced_only_for_another_version_and_an_exact_answer_to_whether_it_is_mandatory()
    {
        using var game = new TestGame();
        var panel = MZ_MainMenuManager.Instance!.updateVersionPanel!;
        (string? Version, string? Mandatory, bool? OffersLater)[] cases =
        [
            ("9.0.0", "false", true), ("9.0.0", "true", false), ("9.0.0", "True", null), ("9.0.0", null, null),
            (App.Version, "true", null), (null, "true", null),
        ];

        // OffersLater is null where the panel must stay hidden: for the running version, for a
        // missing one, and for a flag other than exactly "true" or "false", such as "True".
        foreach (var (version, mandatory, offersLater) in cases)
        {
            // Hidden before each case, or a panel opened by the last one would pass for the result
            // of this one.
            panel.SetActive(false);
            var titleData = new Dictionary<string, string>();
            // A null leaves the key out altogether, as when the server does not define it.
            if (version != null)
            {
                titleData["VersionNumber"] = version;
            }

            if (mandatory != null)
            {
                titleData["IsMandatory"] = mandatory;
            }

            VersionCheck.OnTitleDataReceived(titleData);

            var shown = panel.ActiveSelf ? panel.Get<UpdateVersionPanel>()!.laterBtn.Owner.ActiveSelf : (bool?)null;
            Assert.True(offersLater == shown, $"{version} {mandatory}: {shown}");
        }
    }

    /// <summary>
    /// Sends the text unparsed as the account's SaveData, so damaged text gets there as well. The
    /// save on the device is not touched.
    /// </summary>
    private static void PutOnServer(string save) =>
        Backend.UpdateUserData(new Dictionary<string, string> { ["SaveData"] = save }, () => { }, CloudManager.OnError);

    private static void Download(TestGame game) => Array.ForEach(["Settings", "DATA", "LOAD DATA", "YES"], game.Click);

    /// <summary>
    /// Prepare changes the record and Save stores it before the account is created, so signing in
    /// already carries those values. The caller disposes the game.
    /// </summary>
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
