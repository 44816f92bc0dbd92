/*
 * Checks what a finished race pays, saves and shows, and the pure rules for ranked points and time
 * texts. Most tests set the rewards of the first level, carry cars to the finish through TestRace
 * and read the progress back through MZ_API or the level data. The advertisement test counts
 * logged lines instead.
 */
using TUVA.Race;
using TUVA.SaveData;

namespace TUVA.Game.Tests.Races;

public sealed class RewardTests
{
    /// <summary>Without a connection each request for an advertisement says so, which counts the requests.</summary>
    [Fact]
    public void One_quit_in_two_from_the_results_asks_for_an_advertisement()
    {
        const string Asked = "There is no internet connection to show interstitital ad.";
        const int Presses = 200;
        using var race = new TestRace(online: false);
        race.World.ExpectError(Asked);

        for (var press = 0; press < Presses; press++)
        {
            MZ_UI_CanvasManager.Instance!.ShowInterstitial_AD();
        }

        // The choice is random, so 80 to 120 of 200 are accepted, nearly three standard deviations
        // of an even chance on either side.
        Assert.InRange(race.World.Logged.Count(line => line == Asked), 0.4f * Presses, 0.6f * Presses);
    }

    /// <summary>
    /// Fourth place is beyond the three money rewards and pays nothing. With two later levels open,
    /// experience and money fall to a quarter, rounded down: 30 gives 7 and 1001 gives 250, while
    /// the race points stay at 30.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 30, 30, 1001)]
    [InlineData(4, 0, 5, 5, 0)]
    [InlineData(1, 2, 30, 7, 250)]
    public void A_finish_pays_by_place_and_less_on_an_old_level(int place, int levelsAhead, int points, int experience, int prize)
    {
        using var race = new TestRace(level =>
        {
            (level.xpRewards, level.moneyRewards) = ([30, 20, 10, 5], [1001, 500, 250]);
            // With no levels ahead the range 1..1 is empty and nothing is unlocked.
            var opened = TestRace.Progress.levels.GetLevels()[1..(levelsAhead + 1)];
            Array.ForEach(opened, later => TestRace.Progress.UnlockLevel(later.levelKeyStr));
        });
        var money = MZ_API.GetMoney();

        // The rivals who are to be ahead finish first, which puts the player in the wanted place.
        race.Rivals[..(place - 1)].ForEach(race.Finish);
        race.Finish(race.Player);
        race.World.RunFrames(2);

        // Only what reached the file counts.
        MZ_API.Load();
        var saved = (MZ_API.GetRacePoints(), TestRace.Progress.GetLevelXP(race.Level.levelKeyStr), MZ_API.GetMoney() - money);
        Assert.Equal((points, experience, prize), saved);
        var display = MZ_UI_CanvasManager.Instance!;
        // The player was the last to finish, so the last row is the player's.
        var row = display.allNetworkPlayerEndScores[^1];
        Assert.Equal(($"{place}", "Tester", $"{experience}"), (row.playerPlace.Text, row.playerName.Text, row.playerPoints.Text));

        // Without a prize its heading goes too, and leaves no caption over an empty space.
        Assert.Equal(prize > 0, display.prize.Owner.Parent!.ActiveInTree);
    }

    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(1000, 1, false)]
    public void Only_enough_experience_on_the_last_open_level_unlocks_another(int surplus, int levelsAhead, bool unlocks)
    {
        using var race = new TestRace();
        var levels = TestRace.Progress.levels.GetLevels();
        TestRace.Progress.UnlockLevel(levels[levelsAhead].levelKeyStr);
        // A win pays exactly what the second level requires plus the surplus, so -1 falls one
        // point short.
        race.Level.xpRewards = [levels[1].requiredRP_ToLock + surplus];

        race.Finish(race.Player);

        Assert.Equal(levels[levelsAhead + (unlocks ? 1 : 0)].levelKeyStr, TestRace.Progress.GetLastOpenLevelKey());
    }

    [Fact]
    public void The_best_lap_is_the_fastest_single_one_and_the_lap_shown_stops_at_the_target()
    {
        using var race = new TestRace(level => level.targetLap = 3);

        foreach (var seconds in new[] { 3, 1, 2 })
        {
            race.World.Run(seconds);
            race.Pass(race.Player, TestRace.Waypoints);
        }

        // All three laps are done by now, so this passes no more waypoints and only sets the car
        // on the line.
        race.Finish(race.Player);

        // Carrying the car round takes a third of a second a lap.
        Assert.Equal(1.33f, MZ_API.GetBestLapTime(TestRace.Track), 0.05f);
        // The waits of 3, 1 and 2 seconds and three carries of a third each make 7.
        Assert.Equal(7, MZ_API.GetBestTimeTotal(TestRace.Track), 0.1f);
        Assert.Equal(3, race.Manager.currentLap);
    }

    /// <summary>
    /// Last place costs a point in a field of two as in one of four, while third of four still
    /// gains one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, -1)]
    [InlineData(3, 4, 1)]
    [InlineData(4, 4, -1)]
    public void A_ranked_race_rewards_all_but_the_last(int place, int racers, int points) =>
        Assert.Equal(points, MZ_GameplayManager.RankedPoints(place, racers));

    /// <summary>
    /// Hundredths are cut off, not rounded, so 59.999 does not become a minute; minutes run on past
    /// 99 instead of turning into hours.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15:50")]
    [InlineData(59.999f, "00:59:99")]
    [InlineData(6000, "100:00:00")]
    public void Times_read_as_minutes_seconds_and_hundredths(float seconds, string text) =>
        Assert.Equal(text, MZ_TimerToText.TimerText(seconds));
}
