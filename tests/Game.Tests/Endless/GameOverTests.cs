/*
 * Follows a run from its end to the results screen and on to the menu or a continue. The tests end
 * a run by calling OnGameOver, by letting the clock run out or by ramming a car, then wait until
 * the screen's content is active. From there they check the money paid, the advertisement
 * requests, the sound and the state of the car that takes over.
 */
using TUVA.Data;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.UI.GameMode;
using TUVA.Vehicle;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.Game.Tests.Endless;

public sealed class GameOverTests
{
    /// <summary>
    /// Searches the scenes at each use, so it finds the screen of whichever scene is loaded at that
    /// moment.
    /// </summary>
    private static GameoverPanel Screen => Scenes.FindFirst<GameoverPanel>()!;

    [Theory]
    [InlineData(Mode.UntilCrash, true)]
    [InlineData(Mode.Bomb, false)]
    public void The_results_freeze_the_game_and_pay_for_the_run(Mode variant, bool offersContinue)
    {
        using var run = new TestRun(variant);
        var rates = EndlessModeProperties.Instance;
        (rates._totalDistanceMoneyMP, rates._totalNearMissMoneyMP) = (100, 50);
        (rates._totalOverspeedMoneyMP, rates._totalOppositeDirectionMP) = (10, 20);
        (run.Record.distance, run.Player.nearMisses) = (2.509f, 12);
        (run.Record.highSpeedTotal, run.Record.opposideDirectionTotal) = (41.5f, 1);
        // Read before the run ends, because the stored money carries over and only the difference
        // belongs to this run.
        var money = MZ_API.GetMoney();

        // Called twice on purpose: a second call for the same crash must not pay again.
        run.Player.OnGameOver();
        run.Player.OnGameOver();

        // The money is stored with the best score at the crash, before the results show.
        MZ_API.Load();
        Assert.Equal(money + 1285, MZ_API.GetMoney());
        Assert.Equal(1.5f, run.World.RunUntil(() => Screen.content.ActiveSelf), 0.05f);
        run.World.Run(1);

        Label[] labels =
        [
            Screen.text_TotalDistance, Screen.text_TotalDistanceMoney, Screen.text_TotalNearMissMoney,
            Screen.text_TotalOverSpeedMoney, Screen.text_TotalOppositeDirectionMoney, Screen.text_TotalMoney,
        ];
        // The distance pays 2.509 * 100 = 250.9, shown as 250; 12 near misses pay 600, 41.5
        // seconds of overspeed 415 and 1 second on the oncoming side 20. The total of 1285.9 is
        // shown and paid as 1285.
        Assert.Equal(["2.5", "250", "600", "415", "20", "1285"], labels.Select(label => label.Text));
        Assert.Equal((money + 1285, 0, offersContinue), (MZ_API.GetMoney(), Time.Scale, Screen.btn_continue.Owner.ActiveSelf));
    }

    /// <summary>Without a connection each request for an advertisement says so, which counts the requests.</summary>
    [Fact]
    public void One_trip_in_two_from_the_results_to_the_menu_asks_for_an_advertisement()
    {
        const string Asked = "There is no internet connection to show interstitital ad.";
        const int Trips = 200;
        using var run = new TestRun(Mode.FreeRide) { IsOnline = false };
        run.World.ExpectError(Asked);
        run.Player.OnGameOver();
        run.World.RunUntil(() => Screen.content.ActiveSelf);
        var screen = Screen;

        // No frame runs between the clicks, so the same screen takes all 200. Between 80 and 120
        // of them may ask for an advertisement.
        for (var trip = 0; trip < Trips; trip++)
        {
            screen.btn_LoadMenu.Click();
        }

        Assert.InRange(run.World.Logged.Count(line => line == Asked), 0.4f * Trips, 0.6f * Trips);
    }

    [Fact]
    public void A_car_that_is_frozen_at_speed_is_not_heard_behind_the_results()
    {
        using var run = new TestRun(Mode.TimeAttack);
        run.Cruise(170, 1);

        // Ends the run through the clock, without a collision, so the car is still at speed when
        // the results freeze it.
        run.Player.timeLeft = 0;
        run.World.RunUntil(() => Screen.content.ActiveSelf);
        run.World.Run(3);

        Assert.DoesNotContain(run.Player.GetAllInChildren<AudioSource>(), sound => sound is { IsPlaying: true, Volume: > 0 });
    }

    [Fact]
    public void A_continue_keeps_the_record_with_a_new_car_and_is_paid_for_again_but_not_offered_again()
    {
        using var run = new TestRun(Mode.UntilCrash);
        var camera = Scenes.FindFirst<KOVA_Camera>()!;
        // Taken before the crash, as run.Player gives the new car after the continue and the crash
        // brings the camera closer.
        var (crashed, record, distance, money) = (run.Player, run.Record, camera.TPSDistance, MZ_API.GetMoney());
        (record.distance, crashed.nearMisses) = (10, 4);
        Crash(run);
        var site = run.Position;
        Assert.True(camera.TPSDistance < distance);

        Screen.btn_continue.Click();
        run.World.RunUntil(() => !Screen.content.ActiveSelf);
        run.World.Run(1);

        Assert.False(crashed.IsAlive());
        Assert.Same(record, run.Record);
        // The new car stands in the middle of the road, X = 0, where the old one crashed, so the
        // site is compared without its own X.
        Assert.InRange(Vector3.Distance(site with { X = 0 }, run.Position), 0, 0.5f);
        Assert.True(run.Player.carController.canControl);
        Assert.Equal((1, 0, distance), (Time.Scale, run.Player.nearMisses, camera.TPSDistance));

        Crash(run);
        var rates = EndlessModeProperties.Instance;
        Assert.False(Screen.btn_continue.Owner.ActiveSelf);
        // The record lives on, so its distance of 10 is paid at both crashes. The 4 near misses
        // belong to the first car and are paid once, since the new car starts from 0. The
        // tolerance leaves room for the short drives into each crash.
        var bothGrants = 2 * 10 * rates._totalDistanceMoneyMP + 4 * rates._totalNearMissMoneyMP;
        Assert.Equal(bothGrants, MZ_API.GetMoney() - money, tolerance: 5.0);
    }

    [Fact]
    public void Losing_the_connection_during_the_advertisement_refuses_the_reward_until_it_is_back()
    {
        using var run = new TestRun(Mode.UntilCrash);
        run.World.ExpectError("So reward could not be given");
        Crash(run);

        Screen.btn_continue.Click();
        // The connection goes after the advertisement has been asked for, so the request is
        // accepted and only the reward is refused.
        run.IsOnline = false;
        run.World.RunUntil(() => Screen.infoPanel.ActiveInTree, AdCard.RewardSeconds + 1);
        Assert.False(Screen.btn_continue.Owner.ActiveSelf || run.Manager.isGameContinued);
        // The message stays for 3 seconds. The button must come back only with the connection, and
        // a second click must then lead to a continue.
        Assert.Equal(3, run.World.RunUntil(() => !Screen.infoPanel.ActiveSelf), 0.1f);

        run.IsOnline = true;
        run.World.RunUntil(() => Screen.btn_continue.Owner.ActiveSelf);
        Screen.btn_continue.Click();
        run.World.RunUntil(() => run.Manager.isGameContinued);
    }

    /// <summary>
    /// Needs a variant that a hard hit ends, such as UntilCrash; in the others the results would
    /// not appear. 72 km/h is hard enough, while 20 is not.
    /// </summary>
    private static void Crash(TestRun run)
    {
        run.Ram(kmh: 72);
        run.World.RunUntil(() => Screen.content.ActiveSelf);
    }
}
