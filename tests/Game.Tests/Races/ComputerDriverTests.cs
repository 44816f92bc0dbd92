/*
 * Drives one computer-controlled rival on the test track and checks how it steers, brakes and
 * recovers. The constructor places the rival behind the player's car; each test then adds walls,
 * waypoints or zones, sets the driver's mode where needed, and runs the world until a condition
 * holds or a time limit passes. Gap and Rival read the state that the assertions compare.
 */
using TUVA.Game.Tests.Vehicle;
using TUVA.Race;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Races;

public sealed class ComputerDriverTests : IDisposable
{
    private readonly TestTrack track = new();
    private readonly KOVA_AI driver;

    /// <summary>The player's car stands at the origin, and the rival 150 m behind it.</summary>
    public ComputerDriverTests()
    {
        // The tag is set before the rival exists; the tests never hand the driver a target
        // themselves.
        track.Car.Owner.Tag = "Player";
        var template = Assets.Template(RaceProtocol.RivalCarFolder + MZ_BotCars.Instance!.AICars[0].car);
        driver = template.Instantiate(TestTrack.Start + Vectors.Back * 150, Quaternion.Identity).GetInChildren<KOVA_AI>()!;
    }

    private KOVA_CarController Rival => driver.CarController;

    private float Gap => Vector3.Distance(Rival.Owner.Position, track.Car.Owner.Position);

    public void Dispose() => track.Dispose();

    [Theory]
    [InlineData(KOVA_AI.NavigationMode.ChaseTarget)]
    [InlineData(KOVA_AI.NavigationMode.FollowTarget)]
    public void It_finds_its_way_round_a_wall_to_its_target(KOVA_AI.NavigationMode mode)
    {
        // The wall blocks the straight line between the cars for 20 m to either side, and the
        // walkable yard is centred halfway between them, leaving room to go round.
        AddWall(z: -85, width: 40);
        new SceneObject("Yard") { Position = Vectors.Back * 75 }.Add<WalkableGround>().Size = new Vector2(160, 240);
        (driver.navigationMode, driver.limitSpeed, driver.maximumSpeed) = (mode, true, 50);

        // Coming within 32 m proves the detour; the further four seconds let the rival settle,
        // close up when chasing or at a standstill some way off when following.
        track.World.RunUntil(() => Gap < 32, limit: 25);
        track.World.Run(4);

        Assert.Same(track.Car, track.Registry.activePlayerVehicle);
        if (mode == KOVA_AI.NavigationMode.ChaseTarget)
        {
            Assert.InRange(Gap, 0, 8);
        }
        else
        {
            Assert.InRange(Gap, 10, 32);
            Assert.InRange(Rival.absoluteSpeed, 0, 1);
        }
    }

    [Fact]
    public void It_slows_to_the_speed_of_a_waypoint_and_stops_after_its_laps()
    {
        AddRoute((new Vector3(30, 0, 150), 50));
        (driver.stopAfterLap, driver.stopLap) = (true, 1);

        // The rival must first be faster than 90, or a reading near 50 could come from a car still
        // gathering speed.
        track.World.RunUntil(() => Rival.speed > 90);
        // The route has a single waypoint, so reaching it completes the lap.
        track.World.RunUntil(() => driver.lap == 1, limit: 20);
        Assert.Equal(50, Rival.speed, 8f);

        track.World.RunUntil(() => Rival.absoluteSpeed < 1);
        Assert.Equal(1, driver.handbrakeInput);
    }

    [Fact]
    public void It_keeps_to_the_speed_of_a_brake_zone_only_while_in_it()
    {
        // A far waypoint with a speed of 200 leaves the zone as the only reason to slow down.
        AddRoute((new Vector3(20, 0, 2000), 200));
        // The zone is 60 m deep around -70, so it reaches from -100 to -40.
        var zone = new SceneObject("Zone") { Position = Vectors.Back * 70 };
        var space = zone.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector3(60, 10, 60)));
        zone.Add<KOVA_AIBrakeZone>(brakes => (brakes.trigger, brakes.targetSpeed) = (space, 40));

        // At -45 the rival is still inside, 5 m before the end, and has had most of the zone to
        // brake in.
        track.World.RunUntil(() => Rival.Owner.Position.Z > -45, limit: 15);
        Assert.Equal(40, Rival.speed, 4f);

        track.World.RunUntil(() => Rival.speed > 50);
    }

    [Fact]
    public void It_backs_away_from_a_wall_that_it_is_stuck_on()
    {
        AddRoute((Vectors.Forward * 2000, 200));
        // The wall is 2 m thick, so its near face is at -147, just 3 m ahead of the rival's
        // position.
        AddWall(z: -146, width: 200);

        // The bounds apply to the time that RunUntil returns: backing off at once would be too
        // early, and after 4.5 seconds too late.
        Assert.InRange(track.World.RunUntil(() => Rival.speed < -6), 2, 4.5f);
    }

    [Fact]
    public void It_sets_its_car_back_on_its_wheels_facing_the_same_way()
    {
        driver.navigationMode = KOVA_AI.NavigationMode.Off;
        // A yaw of 90 degrees points the car along +X and a roll of 180 puts it on its roof, so
        // Forward.X must still be near 1 once it is upright.
        Rival.Owner.SetPose(Rival.Owner.Position + Vectors.Up, Rotations.Euler(0, 90, 180));

        track.World.RunUntil(() => Rival.Owner.Up.Y > 0.9f, limit: 3);

        Assert.Equal(1, Rival.Owner.Forward.X, 0.1f);
    }

    [Fact]
    public void Without_waypoints_it_says_so_and_holds_the_handbrake()
    {
        track.World.ExpectError("Waypoints Container Couldn't Found!");

        track.World.Run(0.1f);

        Assert.Equal((0, 1), (driver.throttleInput, driver.handbrakeInput));
    }

    private static void AddWall(float z, float width) =>
        new SceneObject("Wall") { Position = new Vector3(0, 2, z) }.Add<BoxCollider>(box => box.Size = new Vector3(width, 4, 2));

    /// <summary>
    /// The container is added last, when its waypoints are already in place as children.
    /// </summary>
    private static void AddRoute(params (Vector3 Position, float Speed)[] points)
    {
        var route = new SceneObject("Route");
        Array.ForEach(points, point => route.AddChild("Waypoint", point.Position).Add<MZ_Waypoint>().targetSpeed = point.Speed);
        route.Add<MZ_AIWaypointsContainer>();
    }
}
