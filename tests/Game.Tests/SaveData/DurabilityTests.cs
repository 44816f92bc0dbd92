using Newtonsoft.Json.Linq;
using TUVA.Game.Tests.Menus;
using TUVA.Game.Tests.Races;
using TUVA.Playtest;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.SaveData;

/// <summary>What the player does reaches the disk whole or not at all, whatever stops the game.</summary>
public sealed class DurabilityTests
{
    [Theory]
    [InlineData("Engine Up")]
    [InlineData("Engine Down")]
    public void A_kill_at_any_write_of_a_paid_level_leaves_the_money_and_the_level_together(string button) =>
        KillAtEveryStep(
            () =>
            {
                var game = TestMenu.Open();
                TestMenu.SetMoney(5000);
                game.Click("ENGINE");
                game.Click("Engine Up");
                return (game, game.DataFolder);
            },
            game => game.Click(button));

    [Fact]
    public void A_kill_at_any_write_of_a_race_finish_leaves_all_its_rewards_or_none() =>
        KillAtEveryStep(
            () =>
            {
                var race = new TestRace(level => level.moneyRewards = [1001]);
                race.Finish(race.Rivals[0]);
                return (race, race.World.DataFolder);
            },
            race => race.Finish(race.Player));

    [Fact]
    public void A_rebinding_is_on_disk_as_soon_as_it_is_made()
    {
        using var game = new TestGame("ProvingGround");
        var cell = Scenes.FindAll<KOVA_UI_RebindInput>(includeInactive: true).First(cell => cell.bindingId == "Key");

        cell.StartInteractiveRebind();
        game.RunFrames();
        game.Tap(Key.J);
        game.RunFrames();

        var stored = JObject.Parse(Kill.FilesAfterRestart(game.DataFolder)["preferences.json"]).SelectToken("Texts.rebinds");
        Assert.Equal(KOVA_InputActions.Instance.inputActions.SaveOverrides(), (string?)stored);
        Assert.Contains(cell.bindingId, (string?)stored);
    }

    /// <summary>
    /// Starts anew for each step of the action's writes and kills the game there: each time, the next start must find the files
    /// as they were before the action or as it leaves them.
    /// </summary>
    private static void KillAtEveryStep<T>(Func<(T Game, string DataFolder)> prepare, Action<T> act) where T : IDisposable
    {
        Dictionary<string, string>? before = null;
        var killed = new List<Dictionary<string, string>>();
        for (var step = 0; ; step++)
        {
            var (game, folder) = prepare();
            using (game)
            {
                // Whatever waits from before the action is written first, so that the action's writes stand alone.
                Prefs.Save();
                before ??= Kill.FilesAfterRestart(folder);
                using var kill = new Kill(folder, step);
                kill.During(() => act(game));
                if (kill.Disk == null)
                {
                    var after = Kill.FilesAfterRestart(folder);
                    Assert.All(after.Keys, file => Assert.NotEqual(before[file], after[file]));
                    Assert.All(killed, disk => Assert.True(Same(disk, before) || Same(disk, after)));
                    Assert.Contains(killed, disk => Same(disk, before));
                    Assert.Contains(killed, disk => Same(disk, after));
                    return;
                }

                killed.Add(kill.Disk);
            }
        }
    }

    private static bool Same(Dictionary<string, string> disk, Dictionary<string, string> other) =>
        disk.All(file => other[file.Key] == file.Value);
}
