/*
 * Plays a scripted run in child processes and compares the pose digests they print, since only a
 * fresh process shows that nothing but the seed carries a run over from one to the next.
 */
using TUVA.Game.Tests.Multiplayer;
using TUVA.Playtest;
using TUVA.Playtest.Scripting;

namespace TUVA.Game.Tests.Desktop;

public sealed class SeedTests
{
    private const string TrafficCrashAndRace = """
        autopilot on
        wait 20
        poses
        autopilot crash
        until "GAME OVER" 60
        wait 1
        poses
        scene Scene_0
        autopilot on
        wait 25
        poses
        """;

    [Fact]
    public void One_seed_gives_the_same_poses_in_two_processes_and_another_seed_does_not()
    {
        using var first = Play(seed: 5, TrafficCrashAndRace);
        using var second = Play(seed: 5, TrafficCrashAndRace);
        using var other = Play(seed: 6, "autopilot on\nwait 20\nposes");

        var digests = DigestsOf(first);

        // One digest for each poses command in the script. The first follows the same two commands
        // as the whole of the shorter script, so it can be set against that script's only digest.
        Assert.Equal(3, digests.Length);
        Assert.Equal(digests, DigestsOf(second));
        Assert.NotEqual(digests[0], DigestsOf(other).Single());
    }

    private static ChildProcess Play(int seed, string play) =>
        new("dotnet", [typeof(TestGame).Assembly.Location, "--scene", "Desert", "--seed", $"{seed}", "-"], play);

    private static string[] DigestsOf(ChildProcess game)
    {
        game.Finish();
        return [.. game.Printed(PoseCommands.DigestPrefix)];
    }
}
