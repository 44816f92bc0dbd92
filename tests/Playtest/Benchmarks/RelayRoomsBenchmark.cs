using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using TUVA.Protocol;
using TUVA.Server.Rooms;

namespace TUVA.Playtest.Benchmarks;

/// <summary>
/// How many rooms of seven players, each streaming a car's state fifty times a second, one relay on eight cores passes on
/// with 99 in 100 states arriving within 20 ms. The relay runs in a process of its own, held to eight cores where the
/// system can do so, and this process plays every player from an address of its own.
/// </summary>
public static class RelayRoomsBenchmark
{
    private const int PlayersInRoom = 7;
    private const int StateBytes = 330;
    private const int RoundsASecond = 50;
    private const double MostDelayMilliseconds = 20;
    private const int RelayCores = 8;
    private const int LoadThreads = 7;
    private const int RoomStep = 50;

    /// <summary>Trials of each number of rooms, whose median counts.</summary>
    private const int Trials = 3;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(4);

    [Benchmark("relay-rooms")]
    public static double[] RelayRooms()
    {
        var best = 0;
        for (var rooms = RoomStep; rooms <= RoomLimits.Rooms; rooms += RoomStep)
        {
            var p99 = Bench.Median(Enumerable.Range(0, Trials).Select(_ => Trial(rooms)));
            if (p99 > MostDelayMilliseconds)
            {
                break;
            }

            best = rooms;
        }

        return [best];
    }

    /// <summary>Runs the relay alone until its standard input closes, and tells its port on the first line.</summary>
    public static void Host()
    {
        using var relay = RoomRelay.Start(IPAddress.Loopback, 0, NullLogger.Instance);
        Console.WriteLine(relay.Port);
        Console.In.ReadToEnd();
    }

    private static double Trial(int rooms)
    {
        KeepOffRelayCores();
        using var host = StartHost(out var port);
        var relay = new IPEndPoint(IPAddress.Loopback, port);
        var groups = Enumerable.Range(0, LoadThreads).Select(_ => (Players: new List<LoadPlayer>(), Delays: new List<double>()))
            .ToArray();
        for (var i = 0; i < rooms * PlayersInRoom; i++)
        {
            var group = groups[i % LoadThreads];
            var from = new IPAddress([127, 1, (byte)(i / 250), (byte)(1 + (i % 250))]);
            group.Players.Add(new LoadPlayer(relay, from, $"room {i / PlayersInRoom}", StateBytes, group.Delays));
        }

        var clock = Stopwatch.StartNew();
        var seated = TimeSpan.FromSeconds(10);
        var end = seated + WarmUp + Measured;
        Thread[] threads = [.. groups.Select(group => new Thread(() => Play(group.Players, clock, seated, end)))];
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());
        var sent = groups.Sum(group => group.Players.Count) * (PlayersInRoom - 1) * Measured.TotalSeconds * RoundsASecond;
        var delays = groups.SelectMany(group => group.Delays).ToList();
        foreach (var group in groups)
        {
            group.Players.ForEach(player => player.Stop());
        }

        host.StandardInput.Close();
        host.WaitForExit();

        // A state that never arrived is as late as can be.
        var lost = Math.Max(0, (int)sent - delays.Count);
        return Bench.Percentile(delays.Concat(Enumerable.Repeat(double.PositiveInfinity, lost)), 0.99);
    }

    /// <summary>Seats the players, then streams each at its own moment of the round, measuring after the warm-up.</summary>
    private static void Play(List<LoadPlayer> players, Stopwatch clock, TimeSpan seated, TimeSpan end)
    {
        while (clock.Elapsed < seated && players.Any(player => player.View == 0))
        {
            players.ForEach(player => player.Turn());
            Thread.Sleep(1);
        }

        var start = clock.Elapsed;
        var rounds = new int[players.Count];
        while (clock.Elapsed - start < end - seated)
        {
            var elapsed = (clock.Elapsed - start).TotalSeconds;
            for (var i = 0; i < players.Count; i++)
            {
                var player = players[i];
                player.IsMeasuring = elapsed > WarmUp.TotalSeconds && elapsed < (WarmUp + Measured).TotalSeconds;
                var due = (int)((elapsed * RoundsASecond) + ((double)i / players.Count));
                if (rounds[i] < due)
                {
                    rounds[i] = due;
                    player.Stream(due);
                }

                player.Turn();
            }
        }
    }

    /// <summary>Runs this process, and the threads it starts from now on, on the cores that the relay does not use.</summary>
    private static void KeepOffRelayCores()
    {
        if (OperatingSystem.IsLinux() && Environment.ProcessorCount > RelayCores)
        {
            var allCores = (1L << Environment.ProcessorCount) - 1;
            Process.GetCurrentProcess().ProcessorAffinity = (nint)(allCores & ~((1L << RelayCores) - 1));
        }
    }

    private static Process StartHost(out int port)
    {
        var launch = Bench.Launch(typeof(Bench).Assembly, "relay-host");
        if (OperatingSystem.IsLinux() && File.Exists("/usr/bin/taskset"))
        {
            launch = new ProcessStartInfo(
                "/usr/bin/taskset", ["-c", $"0-{RelayCores - 1}", launch.FileName, .. launch.ArgumentList]);
        }

        launch.RedirectStandardInput = true;
        launch.RedirectStandardOutput = true;
        var host = Process.Start(launch)!;
        port = int.Parse(host.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);
        return host;
    }
}
