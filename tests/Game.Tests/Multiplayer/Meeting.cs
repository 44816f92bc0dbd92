using System.Diagnostics;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>A real server and any number of games that play on it, each a process of its own.</summary>
public sealed class Meeting : IDisposable
{
    private const string Listening = " is listening on ";

    private static readonly string[] Regions = ["eu", "us", "asia"];
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-meeting-");
    private readonly List<ChildProcess> games = [];

    public Meeting()
    {
        var database = Path.Combine(folder.FullName, "server.db");
        Server =
            new ChildProcess(Path.Combine(Root, "scripts/server"), ["--listen", "http://127.0.0.1:0", "--database", database]);
        // The server's log lines begin with their time; the one that tells where it listens ends with the address.
        Address = new Uri(AwaitLine(Server, line => line.Contains(Listening, StringComparison.Ordinal)).Split(Listening)[1]);
    }

    public ChildProcess Server { get; }

    public Uri Address { get; }

    /// <summary>Another way to the server's rooms, for the games that are started from now on.</summary>
    public Uri? RoomsAddress { get; set; }

    /// <summary>Starts a new game that runs the parts of a play one after the other.</summary>
    public ChildProcess Play(params string[] parts)
    {
        string[] regions =
            RoomsAddress is null ? [] : [.. Regions.SelectMany(region => new[] { "--region", $"{region}={RoomsAddress}" })];
        string[] arguments =
            ["--server", $"{Address}", "--data-dir", DataFolder(games.Count), "--seed", $"{games.Count}", .. regions, "-"];
        games.Add(new ChildProcess(Path.Combine(Root, "scripts/playtest"), arguments, string.Join('\n', parts)));
        return games[^1];
    }

    public string DataFolderOf(ChildProcess game) => DataFolder(games.IndexOf(game));

    /// <summary>Waits until a program prints a line that begins so, and gives the rest of it.</summary>
    public string Await(ChildProcess program, string start) =>
        AwaitLine(program, line => line.StartsWith(start, StringComparison.Ordinal))[start.Length..];

    /// <summary>Waits until a program prints such a line, and gives it.</summary>
    private string AwaitLine(ChildProcess program, Func<string, bool> isIt)
    {
        WaitUntil(() => program.Printed("").Any(isIt) || program.HasEnded);
        if (!program.Printed("").Any(isIt))
        {
            program.Finish();
        }

        return program.Printed("").First(isIt);
    }

    /// <summary>Waits for every play to end well.</summary>
    public void Finish()
    {
        WaitUntil(() => games.TrueForAll(game => game.HasEnded));
        games.ForEach(game => game.Finish());
    }

    public void Dispose()
    {
        games.ForEach(game => game.Dispose());
        Server.Dispose();
        folder.Delete(recursive: true);
    }

    private string Whereabouts(ChildProcess game) => $"\nGame {games.IndexOf(game)}:\n{game.LastLines(10)}";

    private string DataFolder(int game) => Path.Combine(folder.FullName, $"game {game}");

    /// <summary>
    /// Fails with the first play that fails, since the others would only wait for it in vain, and tells where the others had
    /// got to, since that is often what it was waiting for.
    /// </summary>
    private void WaitUntil(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (games.Find(game => game.HasFailed) is { } failed)
            {
                failed.Finish(string.Join('\n', games.Where(game => game != failed).Select(Whereabouts)));
            }

            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(15), "The games did not get there.");
        }
    }
}
