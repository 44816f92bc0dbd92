namespace TUVA.Vehicle;

// Where the driver is heading, and how that becomes steering and pedals.
public sealed partial class KOVA_AI
{
    /// <summary>Steering for each metre a second at which the navigator wants to move sideways, at 60 steps a second.</summary>
    private const float SteerGain = 1.5f;

    /// <summary>Full locks a second.</summary>
    private const float SteerRate = 3;

    /// <summary>The share of the pedals that a full lock takes away.</summary>
    private const float CornerEasing = 1 / 6f;

    /// <summary>The speed in km/h at which the driver begins to heed a waypoint one pass distance before it.</summary>
    private const float HeedSpeed = 30;

    private const float LeastBrake = 0.15f;

    public int currentWaypointIndex;
    public int totalWaypointsPassed;
    public int lap;
    public bool stopAfterLap;
    public int stopLap = 10;

    /// <summary>Metres from a waypoint at which the driver turns to the next.</summary>
    public int nextWaypointPassDistance = 30;

    public bool limitSpeed;

    /// <summary>In km/h; holds only with <see cref="limitSpeed"/>.</summary>
    public float maximumSpeed = 100;

    public bool smoothedSteer = true;

    private NavAgent navigator = null!;

    /// <summary>Where the driver holds the wheel, before it is mirrored for reversing.</summary>
    private float wheelPosition;

    /// <summary>Metres along an agent's path; 0 while it has none.</summary>
    public static float GetPathLength(NavAgent path) => path.PathLength;

    private void CreateNavigator() =>
        navigator = Owner.AddChild("Navigator").Add<NavAgent>(agent => (agent.Radius, agent.Height, agent.Speed) = (1, 1, 2));

    private void Navigate()
    {
        var sideways = Owner.DirectionToLocal(navigator.DesiredVelocity).X;
        var steer = Maths.Clamp(sideways * SteerGain / (60 * Time.Delta), -1, 1);
        var hasSomewhereToGo = navigationMode switch
        {
            NavigationMode.FollowWaypoints => FollowWaypoints(steer),
            NavigationMode.ChaseTarget => ChaseTarget(steer),
            NavigationMode.FollowTarget => FollowTarget(steer),
            _ => true,
        };
        if (hasSomewhereToGo)
        {
            Steer(steer);
            SettlePedals();
        }
        else
        {
            Stop();
        }
    }

    private bool FollowWaypoints(float steer)
    {
        DetectWithin(0);
        if (waypointsContainer.OrNull()?.waypoints is not { Count: > 0 } waypoints)
        {
            Log.Error(waypointsContainer.IsAlive()
                ? "Waypoints Container Doesn't Have Any Waypoints!"
                : "Waypoints Container Couldn't Found!");
            return false;
        }

        if (stopAfterLap && lap >= stopLap)
        {
            return false;
        }

        var waypoint = waypoints[currentWaypointIndex];
        var distance = Vector3.Distance(Owner.Position, waypoint.Owner.Position);
        navigator.Destination = waypoint.Owner.Position;
        if (distance != 0 && distance < nextWaypointPassDistance)
        {
            PassWaypoint(waypoints.Count);
        }

        if (!reversingNow)
        {
            var speed = CarController.absoluteSpeed;
            var isHeeded = distance < speed / HeedSpeed * nextWaypointPassDistance;
            var room = isHeeded ? waypoint.targetSpeed - speed : 1;
            SetPedals(Maths.Clamp01(room) * SpeedCap(CarController.speed), Maths.Clamp01(-room));
            EaseForCorner(steer, when: CarController.speed > 10);
        }

        return true;
    }

    private void PassWaypoint(int count)
    {
        totalWaypointsPassed++;
        currentWaypointIndex = (currentWaypointIndex + 1) % count;
        lap += currentWaypointIndex == 0 ? 1 : 0;
    }

    /// <summary>The share of the throttle that is left, falling to nothing over the last tenth before the limit.</summary>
    private float SpeedCap(float speed) => limitSpeed ? Maths.Clamp01(10 * (1 - Maths.Clamp01(speed / maximumSpeed))) : 1;

    private void SetPedals(float throttle, float brake) => (throttleInput, brakeInput, handbrakeInput) = (throttle, brake, 0);

    private void EaseForCorner(float steer, bool when)
    {
        var easing = when ? MathF.Abs(steer) * CornerEasing : 0;
        throttleInput -= easing;
        brakeInput += easing;
    }

    private void Steer(float steer)
    {
        var wanted = ignoreWaypointNow ? rayInput : steer + rayInput;
        var reached = smoothedSteer ? Maths.MoveTowards(wheelPosition, wanted, SteerRate * Time.Delta) : wanted;
        wheelPosition = Maths.Clamp(reached, -1, 1);
        steerInput = wheelPosition * CarController.direction;
    }

    private void SettlePedals()
    {
        throttleInput = Maths.Clamp01(throttleInput - brakeInput);
        brakeInput = Maths.Clamp01(brakeInput);

        // An automatic gearbox backs up when it is braked at a standstill, so only the handbrake holds the car there.
        if (reversingNow)
        {
            SetPedals(throttle: 0, brake: 1);
        }
        else if (CarController.speed < StuckSpeed && brakeInput >= 0.5f)
        {
            (brakeInput, handbrakeInput) = (0, 1);
        }

        if (brakeZone.IsAlive() && CarController.speed > brakeZone.targetSpeed)
        {
            (throttleInput, brakeInput) = (0, 1);
        }
        else if (brakeInput < LeastBrake)
        {
            brakeInput = 0;
        }
    }
}
