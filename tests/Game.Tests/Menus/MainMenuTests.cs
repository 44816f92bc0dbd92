/*
 * Plays the menu from the first screen on and checks names, navigation, toasts, prompts, saving,
 * the screenshot key, the loading bar and the music. Tests of the first screens create a TestGame
 * directly, while those that need the main panel come through TestMenu.Open, which first clicks
 * past the name and guest screens. Game time passes as the test runs frames or seconds, and
 * RunUntil returns how long its condition took, which the timing tests compare. Results are read
 * from the visible texts, the managers and the files in the data folder.
 */
using TUVA.Desktop;
using TUVA.Playtest;
using TUVA.SaveData;
using TUVA.UI;
using TUVA.Utils;

namespace TUVA.Game.Tests.Menus;

public sealed class MainMenuTests
{
    /// <summary>
    /// 4 and 16 are the outermost lengths accepted, 3 and 17 the nearest ones refused.
    /// </summary>
    [Theory]
    [InlineData(3, "4 CHARACTERS NEEDED AT LEAST")]
    [InlineData(4, "PLAY AS GUEST")]
    [InlineData(16, "PLAY AS GUEST")]
    [InlineData(17, "CANNOT BE HIGHER THAN 16 CHARACTERS")]
    public void A_nickname_has_four_to_sixteen_characters(int length, string answer)
    {
        using var game = new TestGame();
        string name = new('x', length);

        game.Type(name);
        game.Tap(Key.Enter);

        Assert.True(game.Shows(answer));
        // Starting again shows what was stored: an accepted name is kept, while after a refused
        // one the player is welcomed as new.
        game.Restart();
        Assert.Equal(length is 4 or 16, MZ_API.GetPlayerName() == name);
        Assert.Equal(length is 3 or 17, game.Shows("WELCOME"));
    }

    [Fact]
    public void Typing_replaces_the_proposed_name_and_then_edits_at_the_caret()
    {
        using var game = new TestGame();

        // Backspace must remove the flag whole, although it takes two UTF-16 units, leaving
        // "Rcer". Home and Right put the caret behind the R, typing gives "Raécer", Left steps
        // back over the é and Delete removes it, which makes "Racer".
        game.Type("Rcer🏁");
        game.Tap(Key.Backspace);
        game.Tap(Key.Home);
        game.Tap(Key.Right);
        game.Type("aé");
        game.Tap(Key.Left);
        game.Tap(Key.Delete);

        Assert.Equal("Racer", TestMenu.Manager.nickNameInputField!.Text);
    }

    /// <summary>
    /// The sizes have the proportions 16:9, 4:3 and 21:9, the middle one with touch.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, true)]
    [InlineData(2520, 1080, false)]
    public void Every_control_of_every_panel_is_in_reach_and_escape_leads_back(int width, int height, bool touch)
    {
        using var game = TestMenu.Open(new LaunchOptions { Width = width, Height = height, Touch = touch });
        // Each row is a chain of clicks that starts on the main panel, so the escapes after it
        // must lead back there before the next row begins.
        string[][] ways =
        [
            ["RACE"],
            ["ENDLESS", "FREE RIDE", "ONE WAY"],
            ["GARAGE", "PAINT", "WHEELS", "CUSTOMIZE", "HEADLIGHTS", "UPGRADES", "DECALS", "NEONS", "SPOILERS", "SIRENS"],
            ["Settings", "CONTROLS", "DATA"],
            ["LEADERBOARD"],
            ["CREDITS"],
        ];

        foreach (var way in ways)
        {
            foreach (var step in way)
            {
                game.Click(step);
                game.Run(0.5f);
                AssertControlsInReach(new Rect(0, 0, width, height));
            }

            // Pressed once per click. Where fewer presses lead back, the surplus ones must leave
            // the main panel standing.
            for (var press = 0; press < way.Length; press++)
            {
                game.Tap(Key.Escape);
            }

            Assert.True(TestMenu.Manager.mainMenu.ActiveSelf, $"No way back from {way[^1]}.");
            Assert.False(TestMenu.Manager.panelPresenter!.ActiveSelf);
        }
    }

    [Fact]
    public void A_later_toast_gets_its_full_time_and_the_first_toast_serves_later_scenes()
    {
        using var game = new TestGame();
        var toast = MZ_UI_Informer.Instance!;
        game.LoadScene(TUVA_KeyStrings.mainMenuSceneName);

        toast.Info("First");
        game.Run(1.5f);
        toast.Info("Second");

        // The second toast comes 1.5 seconds after the first. Were the first one's two seconds
        // still counting, the text would vanish after 0.5 instead of 2.
        Assert.Equal(2, game.RunUntil(() => toast.infoText!.Text == ""), 0.05);
        Assert.Equal([toast], Scenes.FindAll<MZ_UI_Informer>());
    }

    [Fact]
    public void A_save_that_keeps_failing_stands_on_screen_with_one_chime_until_the_news_that_it_is_written()
    {
        using var game = TestMenu.Open();
        // The test provokes this error on purpose, so the log has to accept it.
        game.Log.AllowError("could not be written");
        var toast = MZ_UI_Informer.Instance!;
        // A directory takes the name of the temporary file that a save writes, with the process id
        // in it. The file can't be created while the directory stands, so saving fails until it is
        // deleted.
        var blocker = Directory.CreateDirectory(Path.Combine(game.DataFolder, $"saveFile.json.{Environment.ProcessId}.tmp"));
        game.Run(2.5f);

        MZ_API.AddMoney(100);
        var (chimes, wasPlaying, shown) = (0, false, 0);
        const int frames = 7 * 60;
        for (var frame = 0; frame < frames; frame++)
        {
            game.RunFrames();
            // Counts the moments at which the chime begins, not the frames in which it sounds, by
            // comparing with the frame before.
            chimes += toast.chime!.IsPlaying && !wasPlaying ? 1 : 0;
            wasPlaying = toast.chime.IsPlaying;
            shown += toast.infoText!.Text.StartsWith("Your progress could not be saved", StringComparison.Ordinal) ? 1 : 0;
        }

        blocker.Delete();
        game.RunUntil(() => toast.infoText!.Text == "Your progress is saved again.", 3);
        Assert.Equal(1, chimes);
        // Seven seconds are far longer than the two of an ordinary toast, so the message has to be
        // kept up. Up to two of the 420 frames may lack it.
        Assert.InRange(shown, frames - 2, frames);
    }

    [Fact]
    public void The_rate_prompt_returns_until_it_has_led_to_the_store_which_is_the_servers_page_by_default()
    {
        using var game = TestMenu.Open();

        // A chance of 100 takes the luck out, so a prompt that stays away does so because it has
        // already led to the store.
        TUVA_Utils.OpenStarPanelWithChance(100);
        game.Click("NOT NOW");
        TUVA_Utils.OpenStarPanelWithChance(100);
        game.Click("RATE IT");
        // The link doesn't come after a fixed number of frames, so the wait is in real time, up to
        // a minute, with a frame run at each try.
        Assert.True(SpinWait.SpinUntil(() => RunsAndHasOpenedLink(game), TimeSpan.FromMinutes(1)));
        TUVA_Utils.OpenStarPanelWithChance(100);

        // A loopback address shows that the page came from the server on this machine, and Single
        // that it was opened once.
        Assert.True(Assert.Single(game.OpenedLinks).IsLoopback);
        Assert.False(game.Shows("RATE IT"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mandatory_update_has_no_later_button_and_stays_up_on_a_phone(bool touch)
    {
        using var game = TestMenu.Open(new LaunchOptions { Touch = touch });
        MZ_Settings.Instance.storePage = "https://store.example/tuva";

        TestMenu.Manager.updateVersionPanel!.Get<UpdateVersionPanel>()!.OpenVersionPanel(isMandatory: true);
        game.Tap(Key.Escape);
        // Escape has just been pressed, so the click on UPDATE that follows also proves that the
        // panel withstood it.
        Assert.False(game.Shows("LATER"));
        game.Click("UPDATE");

        Assert.Equal([new Uri("https://store.example/tuva")], game.OpenedLinks);
        Assert.Equal(touch, game.Shows("A new version"));
    }

    [Fact]
    public void Quitting_writes_the_preferences_that_were_still_pending()
    {
        using var game = TestMenu.Open();
        // Set without a save, so the value can reach the disk only through quitting.
        Prefs.SetString("Pending", "a pending value");

        TestMenu.Manager.Quit();

        Assert.True(App.IsQuitting);
        // Searches the JSON files together, so the test doesn't depend on which of them holds the
        // preferences.
        var stored = Directory.GetFiles(game.DataFolder, "*.json").Select(File.ReadAllText);
        Assert.Contains(stored, text => text.Contains("a pending value"));
    }

    [Fact]
    public void The_screenshot_key_asks_for_a_dated_picture_unless_the_player_is_typing()
    {
        using var game = new TestGame();
        // The name field has the keyboard on this first screen, so P is a letter there and no
        // picture may be asked for.
        game.Tap(Key.P);
        Assert.Null(App.ScreenshotPath);

        game.Click("CONTINUE");
        game.Tap(Key.P);

        Assert.Matches(@"^screenshot_\d{8}_\d{6}\.png$", Path.GetFileName(App.ScreenshotPath));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void The_loading_bar_fills_in_small_steps(int buildIndex)
    {
        using var game = TestMenu.Open();
        // Begins with 0, so the bar's first jump is measured as well.
        List<float> shown = [0];
        TestMenu.Manager.loadingBar!.Changed += shown.Add;

        TestMenu.Manager.OpenScene(buildIndex);
        game.RunUntil(() => Scenes.Active.BuildIndex == buildIndex);

        Assert.Equal(1, shown[^1]);
        // Pairs each value with the next: 0, 0.1 and 0.2 give two steps of 0.1. The lower bound of
        // 0 also forbids the bar to move back.
        Assert.All(shown.Zip(shown.Skip(1)), step => Assert.InRange(step.Second - step.First, 0, 0.15f));
    }

    [Fact]
    public void The_music_changes_a_second_after_the_scene_and_plays_on_between_two_drives()
    {
        using var game = new TestGame();
        var music = MZ_SoundtrackManager.Instance!.audioSource!;

        game.LoadScene("ProvingGround");

        // Straight after loading the menu's music must still be in place; the next line measures
        // the second until it changes.
        Assert.Same(MZ_Settings.Instance.mainMenuSoundtrack, music.Clip);
        Assert.Equal(1, game.RunUntil(() => music.Clip == MZ_Settings.Instance.gameplaySoundtrack), 0.1);
        Assert.True(music.IsPlaying);

        // Were the music started afresh, the stopped source would play again.
        music.Stop();
        game.LoadScene("ProvingGround");
        // Longer than the second after which a change of music would come, so a restart would show
        // by now.
        game.Run(1.5f);
        Assert.False(music.IsPlaying);
    }

    /// <summary>
    /// Runs a frame at each call, so that the game goes on while SpinWait repeats it.
    /// </summary>
    private static bool RunsAndHasOpenedLink(TestGame game)
    {
        game.RunFrames();
        return game.OpenedLinks.Count > 0;
    }

    /// <summary>The header's back button may lie under a panel's own.</summary>
    private static void AssertControlsInReach(Rect window)
    {
        foreach (var element in InterfaceSystem.Current.VisibleElements())
        {
            // Controls that are not interactable may be hidden or covered, so they are passed
            // over.
            if (element.Get<Interactive>() is { Interactable: true } control && control != TestMenu.Manager.backBtn)
            {
                var area = element.ScreenRect;
                // A rectangle lies within the window if its two opposite corners do.
                Assert.True(window.Contains(area.Min) && window.Contains(area.Max), $"{element.Owner.Path} is cut off.");
                Assert.True(InterfaceSystem.Current.CanPress(element, out _), $"{element.Owner.Path} is covered.");
            }
        }
    }
}
