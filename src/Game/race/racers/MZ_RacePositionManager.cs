/*
 * Orders the racers and hands each its position. Positioners register themselves, and each such
 * change, like each frame once the race has begun, leads through Refresh to UpdateCarPositions. In
 * a room with a view, only the master computes; the other clients get their positions by the
 * positioner's remote call.
 */
using TUVA.Services;

namespace TUVA.Race;

/// <summary>Ranks the racers: those who have finished in their finishing order, then the rest by their progress.</summary>
public sealed class MZ_RacePositionManager : NetComponent
{
    private static MZ_RacePositionManager? instance;

    public MZ_AIWaypointsContainer? waypointContainer;

    public List<MZ_RacePositioner> racers = [];

    private readonly List<(float Progress, MZ_RacePositioner Racer)> stillRacing = [];

    public static MZ_RacePositionManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<MZ_RacePositionManager>();

    /// <summary>The track's loop; null when it has no waypoints.</summary>
    public List<MZ_Waypoint>? Waypoints => waypointContainer.OrNull()?.waypoints is { Count: > 0 } waypoints ? waypoints : null;

    private MZ_GameplayManager? gameplayManager => field = field.OrNull() ?? MZ_GameplayManager.Instance;

    private bool IsRankingSide => View is null || !Realtime.InRoom || Realtime.IsMaster;

    public void RegisterVehicle(MZ_RacePositioner racer)
    {
        if (!racers.Contains(racer))
        {
            racers.Add(racer);
        }

        Refresh();
    }

    public void DeRegisterVehicle(MZ_RacePositioner racer)
    {
        racers.Remove(racer);
        Refresh();
    }

    public void UpdateCarPositions()
    {
        if (Waypoints is not { } waypoints)
        {
            return;
        }

        stillRacing.Clear();
        foreach (var racer in racers)
        {
            // Finishers keep the place that PlaceOf gives. Without a gameplay manager, everyone
            // counts as still racing.
            if (gameplayManager?.PlaceOf(racer.playerManager) is int place and > 0)
            {
                racer.SetRacePosition(place);
            }
            else
            {
                // With 20 waypoints, 1 lap done, waypoint 6 next and 400 m to go, progress is 20 +
                // 6 - 0.4 = 25.6.
                stillRacing.Add((racer.GetProgress(waypoints), racer));
            }
        }

        stillRacing.Sort(static (a, b) => b.Progress.CompareTo(a.Progress));
        // Counting goes on after the finishers: with 2 finished, the best of the rest is third.
        var position = gameplayManager?.allNetworkPlayersFinished.Count ?? 0;
        foreach (var (_, racer) in stillRacing)
        {
            // Called even when the position is unchanged, since SetRacePosition also runs the
            // timer of its remote call.
            racer.SetRacePosition(++position);
        }
    }

    protected override void OnFirstFrame()
    {
        // Replaces the list instead of adding to it, so racers already registered do not appear
        // twice.
        racers = [.. Scenes.FindAll<MZ_RacePositioner>()];
        Refresh();
    }

    protected override void OnFrame()
    {
        if (gameplayManager?.HasRaceBegun == true)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Destroyed cars must go before the ranking, which measures from where each car stands.
        racers.RemoveAll(static racer => !racer.IsAlive());
        if (IsRankingSide)
        {
            UpdateCarPositions();
        }
    }
}
