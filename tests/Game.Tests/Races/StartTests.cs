using TUVA.Race;

namespace TUVA.Game.Tests.Races;

public sealed class StartTests
{
    /// <summary>A race is driven under a gravity of 20 m/s², which the menu sets back to the earth's.</summary>
    [Fact]
    public void An_offline_race_counts_down_for_four_seconds_and_is_driven_under_its_own_gravity()
    {
        using var race = new TestRace(started: false);

        race.World.RunUntil(() => race.Manager.gameState == MZ_GameplayManager.GameState.Countdown);
        Assert.Equal(4, race.World.RunUntil(() => race.Manager.raceStarted), 0.05f);
        Assert.Equal(new Vector3(0, -20, 0), Physics.Gravity);

        Scenes.Load(0);
        race.World.RunFrames(2);
        Assert.Equal(new Vector3(0, -9.81f, 0), Physics.Gravity);
    }
}
