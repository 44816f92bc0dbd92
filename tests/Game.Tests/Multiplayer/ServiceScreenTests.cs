/*
 * Drives two service screens through a running game: the card of a rewarded ad and the account
 * form. The ad test records the ad's events in order and compares the whole sequence; the sign-in
 * test looks at the answer on the screen.
 */
using TUVA.Desktop;
using TUVA.Playtest;
using TUVA.Services;

namespace TUVA.Game.Tests.Multiplayer;

public sealed class ServiceScreenTests
{
    [Theory]
    [InlineData(4.5f, "opened closed")]
    [InlineData(5.5f, "opened rewarded closed")]
    public void A_rewarded_card_rewards_after_five_real_seconds_over_any_scene(float secondsWatched, string events)
    {
        using var game = new TestGame();
        List<string> heard = [];
        RewardedAd? ad = null;
        Ads.Initialize(() => Ads.LoadRewarded("unit", (loaded, _) => ad = loaded));
        game.RunUntil(() => ad is not null);
        ad!.Opened += () => heard.Add("opened");
        ad.Closed += () => heard.Add("closed");

        ad.Show(_ => heard.Add("rewarded"));
        // The scene is loaded again and game time stopped while the card is up, so it must outlive
        // its scene and count in real time.
        game.LoadScene(Scenes.Active.Name);
        Time.Scale = 0;
        game.Run(secondsWatched);
        // At 4.5 seconds the countdown still shows and is closed by hand, without a reward. At 5.5
        // it has gone, and the card must close itself within the next two seconds.
        if (game.Shows("REWARD IN"))
        {
            game.Click("CLOSE");
        }

        game.Run(2);
        Assert.Equal(events, string.Join(' ', heard));
        Assert.False(game.Shows("ADVERTISEMENT"));
        Assert.False(ad.CanShow);
    }

    [Theory]
    [InlineData("http://elsewhere.invalid", false, "your password was not sent")]
    [InlineData("http://elsewhere.invalid", true, "could not be reached")]
    [InlineData("https://elsewhere.invalid", false, "could not be reached")]
    public void A_password_goes_to_another_machine_over_plain_http_only_when_allowed(
        string server, bool allowed, string answer)
    {
        // Names under .invalid never resolve, so "could not be reached" proves that the game tried
        // to connect, while the other answer means it refused beforehand.
        using var game = new TestGame(new LaunchOptions { Server = new Uri(server), AllowInsecureSignIn = allowed });
        SocialSignIn.Initialize(() => SocialSignIn.LogIn([], () => { }));

        game.Click("Account name");
        game.Type("Ada");
        game.Click("Account password");
        game.Type("correct horse");
        game.Click("CREATE ACCOUNT");

        game.Until(answer, limit: 60);
        Assert.False(game.Shows("correct horse"));
    }
}
