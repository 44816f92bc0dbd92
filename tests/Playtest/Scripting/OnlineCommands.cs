using System.Diagnostics;
using TUVA.Protocol;
using TUVA.Race;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Playtest.Scripting;

/// <summary>Commands for plays in which several games meet. What they print is for whoever started those games.</summary>
public static class OnlineCommands
{
    private static MZ_GameplayManager Race => MZ_GameplayManager.Instance ?? throw new PlayFailure("No race is on.");

    /// <summary>Tells that the play has come this far.</summary>
    [Command("say")]
    public static void Say(TestGame _, string text) => Console.WriteLine(text);

    /// <summary>Lets a master shorten the room's race, since an online race runs in real time.</summary>
    [Command("room-laps")]
    public static void RoomLaps(TestGame game, int laps)
    {
        Realtime.ChangeRoom(isOpen: true, isVisible: true, new PropertySet { [RaceProtocol.LapsKey] = laps });
        game.RunUntil(() => Realtime.Room?.Properties.Get(RaceProtocol.LapsKey, 0) == laps, 60, "The room's change");
    }

    /// <summary>Paints the car in the showroom, free of charge, in a colour such as "#FF0000".</summary>
    [Command("repaint")]
    public static void Repaint(TestGame _, string colour) =>
        KOVA_SceneManager.PlayerCar!.Customizer!.PaintManager!.Paint(Color.Hex(colour));

    [Command("until-players")]
    public static void UntilPlayers(TestGame game, int count, float seconds = 10) =>
        game.RunUntil(() => Realtime.Room?.PlayerCount == count, seconds, $"A room of {count}");

    /// <summary>Waits until just so many cars are on the track, each with its driver's name.</summary>
    [Command("until-racers")]
    public static void UntilRacers(TestGame game, int count, float seconds = 10) => game.RunUntil(
        () => Racers().Count(racer => racer.nickName.Length > 0) == count, seconds, $"A field of {count}");

    /// <summary>Waits until just so many cars of the room's players are in the scene.</summary>
    [Command("until-cars")]
    public static void UntilCars(TestGame game, int count, float seconds = 10) => game.RunUntil(
        () => KOVA_SceneManager.Instance.allVehicles.Count(car => car.Get<NetView>() is { ViewId: not 0 }) == count,
        seconds,
        $"A count of {count} cars");

    [Command("until-finishers")]
    public static void UntilFinishers(TestGame game, int count, float seconds = 10) =>
        game.RunUntil(() => Race.allNetworkPlayersFinished.Count >= count, seconds, $"Finisher number {count}");

    [Command("until-position")]
    public static void UntilPosition(TestGame game, int position, float seconds = 10) =>
        game.RunUntil(() => Race.currentPosition == position, seconds, $"Position {position}");

    /// <summary>Checks whose car the camera follows.</summary>
    [Command("driving")]
    public static void Driving(TestGame _, string name) =>
        CheckCommands.Require(
            KOVA_SceneManager.PlayerCar?.Get<MZ_PlayerManager>()?.nickName == name, $"The player's car is not {name}'s.");

    /// <summary>Prints the track and laps, and the finishing order.</summary>
    [Command("standings")]
    public static void Standings(TestGame _)
    {
        Console.WriteLine($"rules: {Scenes.Active.Name} {Race.gameType} {Race.targetLap}");
        Console.WriteLine($"order: {string.Join(',', Race.allNetworkPlayersFinished.Select(racer => racer.nickName))}");
    }

    [Command("paints")]
    public static void Paints(TestGame _)
    {
        foreach (var racer in Racers())
        {
            Console.WriteLine($"paint of {racer.nickName}: {racer.CarController.Customizer?.PaintManager?.color}");
        }
    }

    /// <summary>
    /// For so many seconds, prints where every racer is in every frame: the machine's clock in seconds, which all games on it
    /// share, the car's view id, its position and its speed.
    /// </summary>
    [Command("trace")]
    public static void Trace(TestGame game, float seconds)
    {
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end; game.RunFrames())
        {
            var clock = (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;
            foreach (var racer in Racers())
            {
                var at = racer.Owner.Position;
                Console.WriteLine(
                    $"trace: {clock} {racer.View!.ViewId} {at.X} {at.Y} {at.Z} {racer.CarController.Rigid.Velocity.Length()}");
            }
        }
    }

    private static IEnumerable<MZ_PlayerManager> Racers() =>
        MZ_GameplayManager.Instance?.allRacers.Values.Where(racer => racer.IsAlive()) ?? [];
}
