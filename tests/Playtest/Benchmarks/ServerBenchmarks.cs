/*
 * Times a local server under a relay load and under leaderboard queries. Each measurement is a
 * callback to WithServer, which supplies the server's address and database path and wraps the one
 * figure in an array. The relay run seats its players, then sends and polls in turn on one thread,
 * while the receipt handlers fill one shared list of delays. The ranking run has to log in, fill
 * the database and post its own score before it times anything.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using LiteNetLib;
using TUVA.Protocol;
using TUVA.Server;
using TUVA.Server.Storage;
using TUVA.Server.Testing;

namespace TUVA.Playtest.Benchmarks;

public static class ServerBenchmarks
{
    private const int Rooms = 20;
    private const int PlayersInRoom = 7;
    private const int StreamBytes = 300;
    private const int RoundsASecond = 50;
    private const int WarmUpRounds = 100;
    private const int MeasuredRounds = 400;
    private const int RankedPlayers = 100_000;

    /// <summary>From one player's send to another's receipt, with all the players in this process too.</summary>
    [Benchmark("relay-p99-ms")]
    public static double[] Relay() => WithServer((address, _) =>
    {
        // Room for more than the 20 × 7 × 6 × 400 = 336,000 receipts expected, so the list need
        // not grow while timing.
        List<double> delays = new(Rooms * PlayersInRoom * PlayersInRoom * MeasuredRounds);
        (RelayPeer Peer, int View)[] players =
            [.. Enumerable.Range(0, Rooms * PlayersInRoom).Select(i => Seat(address, i, delays))];
        var values = new byte[StreamBytes];
        var clock = Stopwatch.StartNew();
        for (var round = 0; round < WarmUpRounds + MeasuredRounds; round++)
        {
            // Real players are not in step, so their sends are spread over the round.
            for (var i = 0; i < players.Length; i++)
            {
                // Player 70 of 140 sends round 1 at (1 + 0.5) / 50 = 0.03 s.
                ReceiveUntil(players, clock, (round + ((double)i / players.Length)) / RoundsASecond);
                BitConverter.TryWriteBytes(values, Stopwatch.GetTimestamp());
                players[i].Peer.Stream(new StreamHeader(players[i].View, 0, round), values, DeliveryMethod.Unreliable);
            }
        }

        // States still under way get half a second to arrive; later ones count as lost.
        ReceiveUntil(players, clock, clock.Elapsed.TotalSeconds + 0.5);
        Parallel.ForEach(players, player => player.Peer.Dispose());

        // A stream that never arrived is as late as can be.
        var lost = (players.Length * (PlayersInRoom - 1) * MeasuredRounds) - delays.Count;
        // Once clearly more than one state in a hundred is lost, the figure becomes infinite.
        return Bench.Percentile(delays.Concat(Enumerable.Repeat(double.PositiveInfinity, lost)), 0.99);
    });

    /// <summary>The top twenty and then the rank of the last player of all, over HTTP.</summary>
    [Benchmark("rank-ms")]
    public static double[] Rank() => WithServer((address, databasePath) =>
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        var device = new LoginRequest(LoginRequest.DefaultTitleId, "bench", CreateAccount: true);
        var login = http.PostAsJsonAsync(BackendRoutes.DeviceLogin, device)
            .Result.Content.ReadFromJsonAsync<LoginResult>().Result!;
        http.DefaultRequestHeaders.Authorization = new("Bearer", login.SessionToken);
        FillLeaderboard(databasePath);
        // The crowd's scores run from 0 to 49,999, so -1 puts this player last, at zero-based
        // position 100,000.
        http.PostAsJsonAsync(BackendRoutes.Statistics, new StatisticUpdate("Score", -1)).Wait();

        return Bench.Median(Enumerable.Range(0, 200).Select(_ => Bench.Milliseconds(() =>
        {
            var top = Read($"{BackendRoutes.Leaderboard("Score")}?start=0&count=20");
            var own = Read($"{BackendRoutes.LeaderboardAroundPlayer("Score")}?count=1");
            if (top is not { Length: 20 } || own is not [{ Position: RankedPlayers }])
            {
                throw new PlayFailure("The leaderboard is wrong.");
            }
        })));

        LeaderboardEntry[]? Read(string route) => http.GetFromJsonAsync<LeaderboardEntry[]>(route).Result;
    });

    private static double[] WithServer(Func<Uri, string, double> measure)
    {
        var folder = Directory.CreateTempSubdirectory("tuva-bench-");
        var databasePath = Path.Combine(folder.FullName, "server.db");
        try
        {
            using var server = new LocalServer(databasePath, port: 0);
            return [measure(server.Locate().Result, databasePath)];
        }
        finally
        {
            // The server is disposed on leaving the try block, before its database is deleted
            // here.
            folder.Delete(recursive: true);
        }
    }

    private static (RelayPeer, int) Seat(Uri address, int player, List<double> delays)
    {
        // Each from an address of its own, as players are: the relay bounds what one address holds.
        var peer = new RelayPeer(address.Port, from: new System.Net.IPAddress([127, 0, 2, (byte)(1 + player)]));
        // Integer division fills rooms in order: players 0 to 6 share room 0, 7 to 13 room 1.
        peer.Join($"room {player / PlayersInRoom}", options: new RoomOptions { MaxPlayers = PlayersInRoom });
        peer.StreamReceived += (header, values) =>
        {
            // The sequence is the round number, so rounds 0 to 99 leave no delay.
            if (header.Sequence >= WarmUpRounds)
            {
                // The sender's timestamp fills the first eight bytes, and is comparable because
                // both ends run in this process.
                delays.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(values)).TotalMilliseconds);
            }
        };
        return (peer, peer.Spawn("car"));
    }

    private static void ReceiveUntil((RelayPeer Peer, int View)[] players, Stopwatch clock, double seconds)
    {
        // Polls at least once even when the moment has passed, so a sender behind schedule still
        // receives.
        do
        {
            Array.ForEach(players, player => player.Peer.Poll());
            if (clock.Elapsed.TotalSeconds < seconds)
            {
                Thread.Sleep(1);
            }
        }
        while (clock.Elapsed.TotalSeconds < seconds);
    }

    private static void FillLeaderboard(string databasePath)
    {
        // Writes straight to the running server's database; the login prefix keeps the measured
        // account from getting a random score.
        using var database = new Database(databasePath);
        database.Execute(
            """
            WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < @RankedPlayers)
            INSERT INTO players (id, login, display_name) SELECT 'P' || n, 'crowd:' || n, 'Driver ' || n FROM numbers;
            INSERT INTO statistics (player_id, name, value, reached_at)
            SELECT id, 'Score', ABS(RANDOM() % 50000), rowid FROM players WHERE login LIKE 'crowd:%'
            """,
            new { RankedPlayers }).Wait();
    }
}
