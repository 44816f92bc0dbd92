using TUVA.Content.Circuits;
using TUVA.Race;
using TUVA.SaveData;

namespace TUVA.Playtest.Scripting;

/// <summary>Races a whole circuit and prints what tuning its rivals needs: lap times, places, recoveries.</summary>
public static class LapCommands
{
    private const float SecondsPerLap = 110;

    /// <summary>
    /// Starts the circuit anew in the given car, lets everyone drive to the end and prints one line: circuit, length, the
    /// rivals' best and mean lap, the player's place and time, and how often rivals and player were put back on the track.
    /// </summary>
    [Command("lap-report")]
    public static void LapReport(TestGame game, int level, int car = 0)
    {
        MZ_API.UnlockVehicle(car);
        MZ_API.SetVehicle(car);
        var place = Circuit.Places[level];
        game.LoadScene(place.SceneName);
        var race = MZ_GameplayManager.Instance ?? throw new PlayFailure("No race is on.");
        game.RunUntil(() => race.HasRaceBegun, 20, "The start");

        var racers = race.allRacers.Values.ToArray();
        var lapsSeen = racers.ToDictionary(racer => racer, _ => 0);
        var lastLap = racers.ToDictionary(racer => racer, _ => 0f);
        var rivalLaps = new List<float>();
        var clock = 0f;
        game.RunUntil(
            () =>
            {
                clock += TestGame.FrameTime;
                foreach (var racer in racers.Where(racer => racer.IsAlive() && racer.RacePositioner.lap > lapsSeen[racer]))
                {
                    lapsSeen[racer] = racer.RacePositioner.lap;
                    if (racer != race.currentPlayerCar)
                    {
                        rivalLaps.Add(clock - lastLap[racer]);
                    }

                    lastLap[racer] = clock;
                }

                return race.allNetworkPlayersFinished.Count == racers.Length;
            },
            SecondsPerLap * race.targetLap,
            "Everyone's finish");

        int Recoveries(IEnumerable<MZ_PlayerManager> cars) =>
            cars.Sum(racer => racer.Get<Gameplay.MovingAccuracyChecker>()?.RaceRecoveries ?? 0);
        var rivals = racers.Where(racer => racer != race.currentPlayerCar).ToArray();
        Console.WriteLine(
            $"{place.SceneName} {place.Name}, {Circuit.Load(place).Route.Length / 1000:0.00} km, "
            + $"{race.targetLap} laps, car {car}: rivals' best lap {rivalLaps.Min():0.0} s, mean {rivalLaps.Average():0.0} s; "
            + $"player {race.finishedPosition}. in {race.totalTime:0.0} s; "
            + $"recoveries rivals {Recoveries(rivals)}, player {Recoveries([race.currentPlayerCar!])}");
    }
}
