/*
 * Puts three AI cars and a trailer into the city. Add lays the route and its brake zones under the
 * city object, then assembles each car through AddDriver, which poses it, sets up its AI and hangs
 * a caption over it. The navigation mode passed to AddDriver picks both the behaviour and the
 * caption. AddDriver hands back the rig because the police conversion works on an assembled car.
 */
using TUVA.Content.Cars;
using TUVA.Content.Scenery;
using TUVA.Race;
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_AI;

namespace TUVA.Content.Demos;

/// <summary>
/// Who else is about in the demo city: a car that circles the park, a chaser, a follower, and a parked trailer.
/// </summary>
internal static class CityTraffic
{
    /// <summary>
    /// 40 - 4 = 36, which is 4 m to the park side of the street's centre line. The circling car's
    /// start and its waypoints are both built on it.
    /// </summary>
    private const float Lane = DemoCity.InnerStreet - 4;

    /// <summary>Metres within which the chaser and the follower notice the player.</summary>
    private const int Notice = 55;

    /// <summary>
    /// Needs an entry for each mode passed to AddDriver, because the indexer throws on a missing
    /// key.
    /// </summary>
    private static readonly Dictionary<NavigationMode, string> Captions = new()
    {
        [NavigationMode.FollowWaypoints] = "ON ITS ROUTE",
        [NavigationMode.FollowTarget] = "FOLLOWER",
        [NavigationMode.ChaseTarget] = "CHASER",
    };

    public static void Add(SceneObject city)
    {
        AddRouteRoundPark(city);
        // Starts at z = 10 facing -z, so the first waypoint, at (36, -12), lies straight ahead.
        AddDriver("hatch", new Vector2(Lane, 10), yaw: 180, NavigationMode.FollowWaypoints);
        AddDriver("rally", new Vector2(70, 120), yaw: -90, NavigationMode.FollowTarget);
        DemoCars.MakePolice(AddDriver("saloon", new Vector2(70, -120), yaw: -90, NavigationMode.ChaseTarget));
        Trailer.Build().SetPose(new Vector3(66, 0, -12), Quaternion.Identity);
    }

    private static CarRig AddDriver(string id, Vector2 place, float yaw, NavigationMode mode)
    {
        var car = CarAssembler.Drivable(id);
        car.Root.SetPose(place.AtHeight(KOVA_CarController.RideHeight), Rotations.Euler(0, yaw, 0));
        car.AddAddon<KOVA_AI>(driver =>
        {
            driver.navigationMode = mode;
            driver.startChaseDistance = driver.startFollowDistance = Notice;
            (driver.limitSpeed, driver.maximumSpeed) = (true, 65);
            (driver.nextWaypointPassDistance, driver.stopFollowDistance) = (11, 16);
        });
        AddCaption(car.Root, Captions[mode]);
        return car;
    }

    private static void AddCaption(SceneObject car, string words)
    {
        var caption = car.AddChild("Caption", Vectors.Up * 1.9f);
        // Sharing Notice with the AI means a caption is drawn from the same distance at which the
        // chaser and follower react.
        caption.Add<WorldText>(text => (text.Text, text.Height, text.DrawDistance) = (words, 0.6f, Notice));
        caption.Add<MZ_TextToCameraRotation>();
    }

    /// <summary>Clockwise, with a brake zone ahead of each corner.</summary>
    private static void AddRouteRoundPark(SceneObject city)
    {
        var route = city.AddChild("Route").Add<MZ_AIWaypointsContainer>().Owner;
        var zones = city.AddChild("Brake Zones").Add<KOVA_AIBrakeZonesContainer>();
        foreach (var yaw in (float[])[0, 90, 180, 270])
        {
            var turn = Rotations.Euler(0, yaw, 0);
            // Each pass adds one side of the loop in driving order. Yaw 0 gives (36, -12), (36,
            // -38) and (14, -36); yaw 90 carries on from there with (-12, -36).
            route.AddChild("Street", turn.Rotate(new Vector3(Lane, 0, -12))).Add<MZ_Waypoint>();
            route.AddChild("Corner", turn.Rotate(new Vector3(Lane, 0, -Lane - 2))).Add<MZ_Waypoint>();
            route.AddChild("Exit", turn.Rotate(new Vector3(14, 0, -Lane))).Add<MZ_Waypoint>();

            var zone = zones.Owner.AddChild("Brake Zone", turn.Rotate(new Vector3(Lane, 0, -26)));
            // Spans z from -36 to -16 on the first side, so a car enters it after the street
            // waypoint and before the corner. As a trigger it detects cars without stopping them.
            zone.AddBox(Vectors.Up, new Vector3(20, 4, 20)).IsTrigger = true;
            zones.brakeZones.Add(zone.Add<KOVA_AIBrakeZone>(brake => brake.targetSpeed = 32));
        }
    }
}
