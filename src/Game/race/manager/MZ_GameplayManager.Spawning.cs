/*
 * Puts the cars on the grid and enters them in allRacers and allRacersInOrder. Offline, the player
 * takes spawn point 0, bots take the next ones, and EnterOffline records each car directly.
 * Online, each client spawns its own car, the master also spawns the bots, and Announce has the
 * clients record them through NetworkPlayerSpawned. The player's car must come before the bots,
 * because NameBots keeps the player's name off them. Cars are prepared without control, which
 * StartRace gives later.
 */
using TUVA.Core;
using TUVA.Data;
using TUVA.Gameplay;
using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Race;

// Filling the grid.
public sealed partial class MZ_GameplayManager
{
    private const int OfflineKeyCount = 9999;

    /// <summary>Metres within which a car stands in the way of a spawn point.</summary>
    private const float SeatClearance = 4;

    private static LevelDataSO? SelectedLevel =>
        LevelDataManager.Instance is { } progress ? progress.levels.GetLevelWithKey(progress.currentSelectedLevelKey) : null;

    /// <summary>
    /// An index outside the list falls back to the first car, so the list must hold at least one.
    /// </summary>
    private MZ_PlayerCars.SelectablePlayerCars SelectedCar =>
        MZ_PlayerCars.Instance.playerCars.ElementAtOrDefault(selectedPlayerCarIndex) ?? MZ_PlayerCars.Instance.playerCars[0];

    [RemoteCall]
    public void NetworkPlayerSpawned(int viewID, NetPlayer sender)
    {
        // The sender must own the view it names, so a client can enter only its own cars. TryAdd
        // refuses an id already entered, so a repeated call adds nothing to the list.
        if (Realtime.FindView(viewID) is { } view && view.Player == sender && view.Get<MZ_PlayerManager>() is { } racer
            && allRacers.TryAdd(viewID, racer))
        {
            allRacersInOrder.Add(racer);
        }
    }

    private void SpawnPlayerOffline()
    {
        Log.Info("Spawning offline player");
        var seat = spawnPoints[0];
        var car = KOVA.SpawnKOV(
            SelectedCar.car, seat.Position, seat.Rotation,
            registerAsPlayerVehicle: true, isControllable: false, isEngineRunning: true);
        var racer = PrepareLocalCar(car.Owner);
        EnterOffline(racer);
        OnLocalPlayerSpawned?.Invoke(racer);
    }

    private void SpawnPlayerOnline(NetRoom room)
    {
        Log.Info("Spawning online player");
        var seat = VacantSpawnPoint(StartingGrid.SeatOf(Realtime.LocalPlayer, room));
        var car = Realtime.Instantiate(RaceProtocol.PlayerCarFolder + SelectedCar.car.Name, seat.Position, seat.Rotation);
        var racer = PrepareLocalCar(car);
        Announce(racer);
        OnLocalPlayerSpawned?.Invoke(racer);
    }

    private void SpawnBotsOffline()
    {
        var templates = SelectedLevel?.GetBotCars() ?? [];
        Log.Info($"Bots amount is : {templates.Length}");
        // Seat 0 is the player's, so the first template is passed over: with 8 spawn points and 5
        // templates, seats 1 to 4 get bots.
        for (var seat = 1; seat < Math.Min(spawnPoints.Length, templates.Length); seat++)
        {
            var car = templates[seat].Owner.Instantiate(spawnPoints[seat].Position, spawnPoints[seat].Rotation);
            Log.Info($"AI is spawned as {car.Name}");
            allBots.Add(PrepareCar(car));
            EnterOffline(allBots[^1]);
        }

        NameBots();
    }

    private void SpawnBotsOnline(NetRoom room)
    {
        // Only the master goes on, or each client would add its own set of bots. ToArray copies
        // the roster, so the shuffle below leaves the asset's own array in order.
        if (!botsEnabled || !Realtime.IsMaster || MZ_BotCars.Instance?.AICars.ToArray() is not { Length: > 0 } roster)
        {
            return;
        }

        Rng.Shuffle(roster.AsSpan());
        int[] playerSeats = [.. room.Players.Select(player => StartingGrid.SeatOf(player, room))];
        var seatCount = Math.Min(room.MaxPlayers, spawnPoints.Length);
        // With 8 seats, 7 bots wanted and players in seats 0, 1 and 2, min(7, 7) + 1 - 3 gives 5
        // bots, in seats 3 to 7.
        foreach (var seat in StartingGrid.RivalSeats(playerSeats, seatCount, MZ_API.GetBotsAmount()))
        {
            // A roster shorter than the grid wraps round: with 4 cars, seat 5 takes entry 1.
            var template = RaceProtocol.RivalCarFolder + roster[seat % roster.Length].car;
            allBots.Add(PrepareCar(Realtime.Instantiate(template, spawnPoints[seat].Position, spawnPoints[seat].Rotation)));
            Announce(allBots[^1]);
        }

        NameBots();
    }

    /// <summary>The seat's own spawn point, unless a late joiner finds a rival still standing on it.</summary>
    private SceneObject VacantSpawnPoint(int seat)
    {
        var own = spawnPoints[seat % spawnPoints.Length];
        // The search takes the vacant point nearest the end of the array. If none is vacant, the
        // seat's own point is used although a car stands there.
        return IsVacant(own) ? own : spawnPoints.LastOrDefault(IsVacant) ?? own;

        bool IsVacant(SceneObject point) => !allRacersInOrder.Exists(racer =>
            racer.IsAlive() && Vector3.Distance(racer.Owner.Position, point.Position) < SeatClearance);
    }

    private MZ_PlayerManager PrepareCar(SceneObject car)
    {
        var racer = car.Get<MZ_PlayerManager>() ?? throw new InvalidOperationException($"The car {car.Name} is not a racer.");
        racer.CarController.SetCanControl(false);
        racer.CarController.Lights?.lowBeamHeadlights = isNight;
        return racer;
    }

    private MZ_PlayerManager PrepareLocalCar(SceneObject car)
    {
        // StartCountdown waits for this field to hold a living car, and NameBots reads the name
        // from it.
        currentPlayerCar = PrepareCar(car);
        currentPlayerCar.nickName = offlineMode ? MZ_API.GetPlayerName() : Realtime.LocalPlayer.Nickname;
        if (currentPlayerCar.CarController.Customizer is { } customizer)
        {
            customizer.Load();
            customizer.Initialize();
        }

        return currentPlayerCar;
    }

    private void EnterOffline(MZ_PlayerManager racer)
    {
        racer.Owner.Add<MovingAccuracyChecker>();
        // OnAuthor gives a racer these networking components; an offline car drops them.
        racer.Get<KOVA_NetSync>()?.Destroy();
        racer.Get<NetView>()?.Destroy();
        while (!allRacers.TryAdd(Rng.Range(0, OfflineKeyCount), racer))
        {
            // The key was taken: draw another.
        }

        allRacersInOrder.Add(racer);
    }

    private void Announce(MZ_PlayerManager racer) =>
        netView?.Call(nameof(NetworkPlayerSpawned), CallTarget.AllBuffered, racer.View!.ViewId);

    private void NameBots()
    {
        // Except also drops repeated names. With 5 names for 7 bots, the last two reuse the first
        // two of the shuffled list; with no names, the bots keep what they have.
        var names = MZ_BotCars.Instance?.botNicknames.Except([currentPlayerCar?.nickName ?? ""]).ToArray() ?? [];
        Rng.Shuffle(names.AsSpan());
        for (var i = 0; i < allBots.Count && names.Length > 0; i++)
        {
            allBots[i].nickName = names[i % names.Length];
        }
    }
}
