using TUVA.Core;
using TUVA.Protocol;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.Utils;
using TUVA.Vehicle;

namespace TUVA.Race;

// The finishing order, and what the local player earns by it.
public sealed partial class MZ_GameplayManager
{
    private const int PointsWithoutLevels = 4;

    /// <summary>The prizes of a ranked online race.</summary>
    public int firstPrize = 20000;
    public int secondPrize = 10000;
    public int thirdPrize = 5000;

    /// <summary>The finishing order. A racer who has since left keeps their place in it.</summary>
    public List<MZ_PlayerManager> allNetworkPlayersFinished = [];

    /// <summary>The local player's place; -1 until it is known.</summary>
    public int finishedPosition = -1;
    public int earnedRacePoints;
    public int earnedRacePrize;

    private bool hasReportedUnknownFinisher;

    /// <summary>The experience that the local player has gained on an offline level.</summary>
    public int EarnedExperience { get; private set; }

    /// <summary>The race points of a ranked online race: the winner gains two, the last loses one, the rest gain one.</summary>
    public static int RankedPoints(int place, int racerCount) => place == 1 ? 2 : place >= racerCount ? -1 : 1;

    /// <summary>A racer's place in the finishing order, from 1; -1 while they have not finished.</summary>
    public int PlaceOf(MZ_PlayerManager racer) => allNetworkPlayersFinished.IndexOf(racer) is var index and >= 0 ? index + 1 : -1;

    public void RacerFinishedRace(MZ_PlayerManager racer)
    {
        if (racer == currentPlayerCar)
        {
            LocalPlayerFinishedRace();
        }

        if (offlineMode)
        {
            RecordFinish(racer);
        }
        else
        {
            // The server hands everyone the finishes in one order, so even our own place is known only when it comes back.
            netView?.Call(nameof(RacerFinishedRPC), CallTarget.All, racer.View!.ViewId);
        }
    }

    [RemoteCall]
    public void RacerFinishedRPC(int viewID, NetPlayer sender)
    {
        if (Realtime.FindView(viewID) is not { } view)
        {
            // Once a race: another player could otherwise fill every log with it as fast as the server passes calls on.
            if (!hasReportedUnknownFinisher)
            {
                hasReportedUnknownFinisher = true;
                Log.Error($"Racer with {viewID} NetView ID has finished the race but couldn't be found in the scene!?");
            }
        }
        else if (view.Player == sender && view.Get<MZ_PlayerManager>() is { } racer)
        {
            RecordFinish(racer);
        }
    }

    /// <summary>Stops the local player's race. The rewards follow when the finish is recorded.</summary>
    public void LocalPlayerFinishedRace()
    {
        if (!raceStarted)
        {
            return;
        }

        CountLaps();
        gameState = GameState.Idle;
        Log.Info("Race Completed");
        raceStarted = false;
        currentPlayerCar?.CarController.SetCanControl(false);
        currentPlayerCar?.raceTime = totalTime;
        if (KOVA_SceneManager.Instance.activePlayerCamera is { } camera)
        {
            camera.useFixedCameraMode = true;
            camera.cameraMode = KOVA_Camera.CameraMode.FIXED;
        }
    }

    private void RecordFinish(MZ_PlayerManager racer)
    {
        racer.CarController.SetCanControl(false);
        if (allNetworkPlayersFinished.Contains(racer))
        {
            return;
        }

        allNetworkPlayersFinished.Add(racer);
        racer.Owner.Add<FinishParking>(parking => parking.place = allNetworkPlayersFinished.Count);
        if (racer == currentPlayerCar)
        {
            currentPosition = finishedPosition = allNetworkPlayersFinished.Count;
            PayRewards();
            OnLocalRaceFinished?.Invoke(racer);
        }
    }

    private void PayRewards()
    {
        if (finishedPosition == 1 && (offlineMode || IsRanked))
        {
            TUVA_Utils.OpenStarPanelWithChance(100);
        }

        if (offlineMode)
        {
            EarnOffline();
        }
        else
        {
            EarnOnline();
        }

        StoreTimes(Scenes.Active.Name);
        if (earnedRacePrize >= 1)
        {
            MZ_API.AddMoney(earnedRacePrize);
        }
    }

    private void EarnOffline()
    {
        if (LevelDataManager.Instance is not { } progress || SelectedLevel is not { } level)
        {
            (earnedRacePoints, earnedRacePrize) = (PointsWithoutLevels, firstPrize);
            MZ_API.AddRacePoints(earnedRacePoints);
            return;
        }

        var share = progress.levels.CalculateRewardCoefficientInLevel(level.levelKeyStr);
        earnedRacePoints = level.GetRewardXP(finishedPosition);
        earnedRacePrize = Maths.FloorToInt(share * level.GetRewardMoney(finishedPosition));
        EarnedExperience = Maths.FloorToInt(share * earnedRacePoints);

        // Adding points reloads the save file, so the experience comes after it.
        MZ_API.AddRacePoints(earnedRacePoints);
        progress.ChangeXP_InLevel(level.levelKeyStr, EarnedExperience);
        MZ_API.Save();
        if (progress.GetLastOpenLevelKey() == level.levelKeyStr
            && progress.levels.GetLevelToUnlock(level.levelKeyStr) is { } next
            && progress.GetLevelXP(level.levelKeyStr) >= next.requiredRP_ToLock)
        {
            progress.UnlockLevel(next.levelKeyStr);
        }
    }

    private void EarnOnline()
    {
        if (IsRanked)
        {
            var racerCount = allRacersInOrder.Where(racer => racer.IsAlive()).Union(allNetworkPlayersFinished).Count();
            int[] prizes = [firstPrize, secondPrize, thirdPrize];
            earnedRacePoints = RankedPoints(finishedPosition, racerCount);
            earnedRacePrize = earnedRacePoints > 0 ? prizes.ElementAtOrDefault(finishedPosition - 1) : 0;
        }

        MZ_API.AddRacePoints(earnedRacePoints);
    }

    private void StoreTimes(string track)
    {
        var bestLap = MathF.Min(fastestLap, totalTime);
        MZ_API.SetBestCurrentTimeTotal(totalTime, track);
        MZ_API.SetBestCurrentLapTime(bestLap, track);
        MZ_API.SetBestTimeTotal(totalTime, track);
        MZ_API.SetBestLapTime(bestLap, track);
    }
}
