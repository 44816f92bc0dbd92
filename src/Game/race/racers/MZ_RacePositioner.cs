using TUVA.Protocol;
using TUVA.Services;

namespace TUVA.Race;

/// <summary>Follows its car's progress round the track's waypoints, and holds the position that this earns it.</summary>
public sealed class MZ_RacePositioner : Component, INetObservable
{
    private const float SecondsBetweenPositionCalls = 0.5f;

    /// <summary>More than lies between two waypoints, so that a distance never outweighs a waypoint.</summary>
    private const float MetresPerProgress = 1000;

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

    public void ReadStream(ref NetStreamReader stream)
    {
        currentWaypointIndex = stream.Read(currentWaypointIndex);
        m_currentWaypointIndex = stream.Read(m_currentWaypointIndex);
        distanceToNextWaypoint = stream.Read(distanceToNextWaypoint);
        lap = stream.Read(lap);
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
        if (netView.OrNull()?.IsMine != false && Track is { } track
            && WaypointAt(track, m_currentWaypointIndex).IsReachedFrom(Owner.Position))
        {
            m_currentWaypointIndex = (m_currentWaypointIndex + 1) % track.Count;
            lap += m_currentWaypointIndex == 0 ? 1 : 0;
            currentWaypointIndex = lap * (track.Count - 1) + m_currentWaypointIndex;
        }
    }

    /// <summary>Wraps round the loop, so that no index, not even a streamed one, leaves the list.</summary>
    private static MZ_Waypoint WaypointAt(List<MZ_Waypoint> track, int index) =>
        track[(index % track.Count + track.Count) % track.Count];
}
