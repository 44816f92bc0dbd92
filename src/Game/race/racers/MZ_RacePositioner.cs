using TUVA.Protocol;
using TUVA.Services;

namespace TUVA.Race;

/// <summary>Follows its car's progress round the track's waypoints, and holds the position that this earns it.</summary>
public sealed class MZ_RacePositioner : Component, INetObservable
{
    private const float SecondsBetweenPositionCalls = 0.5f;

    /// <summary>More than lies between two waypoints, so that a distance never outweighs a waypoint.</summary>
    private const float MetresPerProgress = 1000;

    /// <summary>
    /// Seconds for which another player's car may count a waypoint that its owner has not yet reported: more than a copy
    /// is driven on without news, and more than news can take to come.
    /// </summary>
    private const float SecondsAheadOfOwner = 2;

    public int racePosition = 1;

    /// <summary>Completed laps. A lap is complete when its last waypoint is reached.</summary>
    public int lap;

    /// <summary>A running count for other players: it rises with every waypoint but the last of a lap.</summary>
    public int currentWaypointIndex;

    /// <summary>The waypoint to reach next.</summary>
    public int m_currentWaypointIndex;

    public float distanceToNextWaypoint;
    public float timerToSendRPC = SecondsBetweenPositionCalls;

    private MZ_RacePositionManager? racePositionSystem;
    private NetView? netView;

    /// <summary>Until when another player's car keeps a waypoint that it has reached here before its owner said so.</summary>
    private float aheadOfOwnerUntil = float.NegativeInfinity;

    public MZ_PlayerManager playerManager => field ??= Get<MZ_PlayerManager>()!;

    private List<MZ_Waypoint>? Track => racePositionSystem.OrNull()?.Waypoints;

    /// <summary>Waypoints reached in the whole race, less a fraction for the way to the next. The larger value leads.</summary>
    public float GetProgress(List<MZ_Waypoint> waypoints)
    {
        distanceToNextWaypoint = Vector3.Distance(Owner.Position, WaypointAt(waypoints, m_currentWaypointIndex).Owner.Position);
        return (float)lap * waypoints.Count + m_currentWaypointIndex - distanceToNextWaypoint / MetresPerProgress;
    }

    public bool CheckWrongWay() =>
        playerManager.CarController.canControl
        && GetCurrentWaypointTransform() is { } next
        && Vector3.Dot((next.Position - Owner.Position).Normalized(), Owner.Forward) < 0;

    public SceneObject? GetCurrentWaypointTransform() =>
        Track is { } track ? WaypointAt(track, m_currentWaypointIndex).Owner : null;

    public SceneObject? GetPreviousWaypointTransform() =>
        Track is { } track ? WaypointAt(track, m_currentWaypointIndex - 1).Owner : null;

    /// <summary>For the ranking side, which calls it every frame; the other players hear of it twice a second.</summary>
    public void SetRacePosition(int position)
    {
        racePosition = position;
        timerToSendRPC -= Time.Delta;
        if (timerToSendRPC < 0)
        {
            timerToSendRPC = SecondsBetweenPositionCalls;
            if (Realtime.InRoom && netView.IsAlive())
            {
                netView.Call(nameof(SetRacePositionRPC), CallTarget.All, position);
            }
        }
    }

    [RemoteCall(CallSender.Master)]
    public void SetRacePositionRPC(int position) => racePosition = position;

    public void WriteStream(NetStreamWriter stream)
    {
        stream.Write(currentWaypointIndex);
        stream.Write(m_currentWaypointIndex);
        stream.Write(distanceToNextWaypoint);
        stream.Write(lap);
    }

    /// <summary>
    /// A copy stands where its car is now, and counts the waypoints that it reaches, as its owner does: its progress is
    /// measured by one pose and the waypoints of that pose, and so it does not fall back when the copy has driven past a
    /// waypoint before the news of it came. What the owner says overrules it unless it is older than the copy's own count.
    /// </summary>
    public void ReadStream(ref NetStreamReader stream)
    {
        var reached = stream.Read(currentWaypointIndex);
        var next = stream.Read(m_currentWaypointIndex);
        var distance = stream.Read(distanceToNextWaypoint);
        var laps = stream.Read(lap);
        if (Time.Now >= aheadOfOwnerUntil || Passed(laps, next) >= Passed(lap, m_currentWaypointIndex))
        {
            (currentWaypointIndex, m_currentWaypointIndex, distanceToNextWaypoint, lap) = (reached, next, distance, laps);
            aheadOfOwnerUntil = float.NegativeInfinity;
        }
    }

    protected override void OnCreate() => netView = Get<NetView>();

    protected override void OnEnable()
    {
        racePositionSystem = MZ_RacePositionManager.Instance;
        racePositionSystem?.RegisterVehicle(this);
    }

    protected override void OnDisable() => racePositionSystem.OrNull()?.DeRegisterVehicle(this);

    protected override void OnFrame()
    {
        if (Track is { } track && WaypointAt(track, m_currentWaypointIndex).IsReachedFrom(Owner.Position))
        {
            m_currentWaypointIndex = (m_currentWaypointIndex + 1) % track.Count;
            lap += m_currentWaypointIndex == 0 ? 1 : 0;
            currentWaypointIndex = lap * (track.Count - 1) + m_currentWaypointIndex;

            // Only a copy reads streams, so only a copy heeds this.
            aheadOfOwnerUntil = Time.Now + SecondsAheadOfOwner;
        }
    }

    /// <summary>Waypoints passed in the whole race, counted so that every pass differs, as the running count does not.</summary>
    private long Passed(int laps, int next) => ((long)laps * (Track?.Count ?? 0)) + next;

    /// <summary>Wraps round the loop, so that no index, not even a streamed one, leaves the list.</summary>
    private static MZ_Waypoint WaypointAt(List<MZ_Waypoint> track, int index) =>
        track[(index % track.Count + track.Count) % track.Count];
}
