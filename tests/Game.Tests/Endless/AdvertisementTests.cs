/*
 * Checks how the advertisement manager recovers from a failed load, for both kinds of
 * advertisement with one test body. An empty unit id makes the first load fail, and a mended id
 * lets later ones succeed.
 */
using TUVA.Advertising;
using TUVA.Content;
using TUVA.Engine.Tests;
using TUVA.Services;

namespace TUVA.Game.Tests.Endless;

public sealed class AdvertisementTests
{
    private static AdCard? Card => Scenes.FindFirst<AdCard>();

    [Theory]
    [InlineData(false, "interstitial ad failed to load")]
    [InlineData(true, "Rewarded ad failed to load")]
    public void After_a_failed_load_a_request_only_starts_one_new_load_and_each_closing_loads_the_next(
        bool rewarded, string failure)
    {
        using var world = new TestWorld(GameContent.CreateCatalog());
        world.ExpectError(failure);
        var ads = new SceneObject("Advertising").Add<ADS_Manager>();
        Action show = rewarded ? ads.ShowRewardedAd : ads.ShowInterstitial_AD;
        // A reference to the field itself, so that assigning to unit changes the manager's own id.
        ref var unit = ref rewarded ? ref ads.rewarded_AdUnitId : ref ads.interstitial_AdUnitId;
        unit = "";
        world.RunFrames(5);
        unit = "mended";
        if (!rewarded)
        {
            world.ExpectError("Interstitial ad is not ready yet.");
        }

        // The second request comes before any frame has run, while the load begun by the first is
        // still under way; it must not start another.
        show();
        show();
        world.RunFrames(2);
        Assert.Null(Card);
        Assert.Equal(3, world.Logged.Count(line => line.StartsWith("Loading the")));

        for (var shown = 0; shown < 2; shown++)
        {
            // The second time round there is a card only if closing the first one loaded the next.
            show();
            Assert.NotNull(Card);
            Card.closeButton.Click();
            world.RunFrames(2);
        }
    }
}
