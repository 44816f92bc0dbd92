using TUVA.Core;
using TUVA.Race;
using TUVA.Vehicle;

namespace TUVA.Gameplay;

/// <summary>Puts its car back on the road when it has rolled over or, in a race, is stuck or faces the wrong way.</summary>
public sealed class MovingAccuracyChecker : Component
{
    /// <summary>In km/h, forwards: a car that is reversing counts as stuck.</summary>
    public float minSpeed = 5;
    public float maxStuckTime = 4.5f;
    public float timeSinceStucked;

    public float maxWrongWayTime = 2;
    public float timeSinceInWrongWay;

    public float maxRollingAngle = 40;
    public float maxRollingTime = 2;
    public float timeSinceRolled;

    /// <summary>What the car's speed reads just after a recovery, in km/h.</summary>
    public float refreshSpeed = 20;

    private KOVA_CarController carController = null!;
    private PlayerHandler? playerHandler;
    private MZ_GameplayManager? gameplayManager;
    private MZ_RacePositioner? racePositioner;

    /// <summary>How often the car has been put back in a race.</summary>
    public int RaceRecoveries { get; private set; }

    private static bool IsRaceMode => PlayerDataManager.Instance.OrNull()?.currentGameMode == PlayerDataManager.GameMode.Race;

    /// <summary>Sets a car down over the waypoint that it passed last, facing the next.</summary>
    public static void RefreshPlayerPositionInRace(MZ_RacePositioner positioner, KOVA_CarController car, float startSpeed)
    {
        if (positioner.GetPreviousWaypointTransform()?.Position is not { } previous
            || positioner.GetCurrentWaypointTransform()?.Position is not { } current)
        {
            return;
        }

        var along = current - previous;
        var place = previous with { Y = MathF.Max(previous.Y, current.Y) + 1 };
        car.Owner.SetPose(place, along.LengthSquared() >= 1e-10f ? Rotations.Look(along) : car.Owner.Rotation);
        car.speed = startSpeed;

        // A computer driver would otherwise go on backing out of where it was, or turn round for a waypoint that it missed.
        if (car.OtherAddonsManager?.AI is { } driver)
        {
            driver.Reload();
            driver.currentWaypointIndex = positioner.m_currentWaypointIndex;
        }
    }

    public void RefreshPlayerPositionInMode() => (playerHandler ??= Get<PlayerHandler>())?.ResetPlayerPosition();

    public void CheckRolling()
    {
        var roll = Maths.DeltaAngle(0, Owner.EulerAngles.Z);
        if (!HasLasted(roll >= maxRollingAngle || roll < -maxRollingAngle, ref timeSinceRolled, maxRollingTime))
        {
            return;
        }

        if (IsRaceMode)
        {
            RecoverInRace();
        }
        else
        {
            RefreshPlayerPositionInMode();
        }
    }

    public void CheckMinSpeed()
    {
        // A rival that has finished stands still because it is meant to.
        if (HasLasted(carController.canControl && carController.speed < minSpeed, ref timeSinceStucked, maxStuckTime))
        {
            RecoverInRace();
        }
    }

    public void CheckWrongWay()
    {
        if (HasLasted(racePositioner?.CheckWrongWay() == true, ref timeSinceInWrongWay, maxWrongWayTime))
        {
            RecoverInRace();
        }
    }

    protected override void OnCreate() => carController = Get<KOVA_CarController>()!;

    protected override void OnFirstFrame()
    {
        racePositioner = Get<MZ_RacePositioner>();
        gameplayManager = MZ_GameplayManager.Instance;
        if (racePositioner is null)
        {
            Log.Warning($"Race positioner for {Name} is null!");
        }
    }

    protected override void OnFrame()
    {
        CheckRolling();
        if (racePositioner is not null && gameplayManager?.gameState == MZ_GameplayManager.GameState.Race)
        {
            CheckMinSpeed();
            CheckWrongWay();
        }
    }

    /// <summary>Times a condition, and is true once each time that it has held for longer than the limit.</summary>
    private static bool HasLasted(bool condition, ref float timer, float limit)
    {
        timer = condition ? timer + Time.Delta : 0;
        var isOver = timer > limit;
        timer = isOver ? 0 : timer;
        return isOver;
    }

    private void RecoverInRace()
    {
        if (racePositioner is not null)
        {
            RefreshPlayerPositionInRace(racePositioner, carController, refreshSpeed);
            RaceRecoveries++;
            Log.Info($"{Name} is put back on the track");
        }
    }
}
