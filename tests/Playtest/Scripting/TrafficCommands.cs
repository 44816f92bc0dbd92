using TUVA.Vehicle;

namespace TUVA.Playtest.Scripting;

/// <summary>Commands that watch the computer drivers of the demo city.</summary>
public static class TrafficCommands
{
    /// <summary>In km/h: how far over a brake zone's speed a car may be on leaving it.</summary>
    private const float Tolerance = 5;
    private const float SecondsToNextZone = 15;

    /// <summary>Follows the waypoint car through the brake zones of a lap: too fast going in, slow enough coming out.</summary>
    [Command("watch-route")]
    public static void WatchRoute(TestGame game)
    {
        var driver = Scenes.FindAll<KOVA_AI>().Single(ai => ai.navigationMode == KOVA_AI.NavigationMode.FollowWaypoints);
        var ahead = Scenes.FindAll<KOVA_AIBrakeZone>().ToList();
        var car = driver.CarController;
        while (ahead.Count > 0)
        {
            game.RunUntil(() => driver.brakeZone is null, SecondsToNextZone, "The open road");
            game.RunUntil(() => driver.brakeZone is not null, SecondsToNextZone, "A brake zone");
            var zone = driver.brakeZone!;
            var limit = zone.targetSpeed + Tolerance;
            CheckCommands.Require(ahead.Remove(zone), "The car has come back to a zone before the end of its lap.");
            CheckCommands.Require(car.speed > limit, $"At {car.speed:F0} km/h the car has no need to brake.");

            game.RunUntil(() => driver.brakeZone is null, SecondsToNextZone, "The end of the zone");
            CheckCommands.Require(car.speed <= limit, $"The car left a brake zone at {car.speed:F0} km/h.");
        }
    }
}
