using System.Security.Cryptography;

namespace TUVA.Server;

/// <summary>
/// The server that a game hosts for itself on loopback. One made <see cref="ForUser"/> is shared by all the copies of the
/// game that one user runs, whatever their data folders: the copy that starts it keeps the accounts in the user's folder
/// and writes where it listens, with a secret, to a file there that only the user may read. Another copy uses that server
/// only once it has proved that it knows the secret, so a password never reaches a program of somebody else who has taken
/// the port; and should the copy that hosts it end, another takes over at its next request.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private const string DatabaseFile = "server.db";

    private readonly ServerSettings settings;
    private readonly SharedAddress? shared;
    private readonly SemaphoreSlim turn = new(1);
    private GameServer? server;
    private bool isDisposed;

    /// <summary>A server of this copy's own, unknown to other copies.</summary>
    /// <param name="databasePath">The SQLite file.</param>
    /// <param name="port">Where to listen, or 0 for a free port.</param>
    public LocalServer(string databasePath, int port)
        : this(databasePath, port, null)
    {
    }

    private LocalServer(string databasePath, int port, SharedAddress? shared)
    {
        settings = new ServerSettings
        {
            Listen = new Uri($"http://127.0.0.1:{port}"),
            Database = databasePath,
            RelayLanes = 1,
        };
        this.shared = shared;
    }

    /// <inheritdoc cref="ServerSettings.TitleData"/>
    public IDictionary<string, string> TitleData => settings.TitleData;

    /// <summary>The server shared by the user's copies of the game, its database and address in the user's own folder.</summary>
    public static LocalServer ForUser(string folder) =>
        new(Path.Combine(folder, DatabaseFile), port: 0, new SharedAddress(folder));

    /// <summary>
    /// Starts the server on the thread pool unless this copy or another of the user's has one running, and gives its address
    /// once it answers.
    /// </summary>
    public Task<Uri> Locate() => Task.Run(async () =>
    {
        await turn.WaitAsync();
        try
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            if (server is null && shared is not null)
            {
                using var hold = await shared.Hold();
                if (hold is not null && await shared.FindOwnServer() is { } theirs)
                {
                    return theirs;
                }

                await StartServer();
                if (hold is not null)
                {
                    shared.Publish(server!.Address.Port, settings.OwnerSecret!);
                }
            }

            return server is null ? await StartServer() : server.Address;
        }
        finally
        {
            turn.Release();
        }
    });

    public void Dispose()
    {
        turn.Wait();
        isDisposed = true;
        if (server is { } running)
        {
            server = null;
            Task.Run(() => running.DisposeAsync().AsTask()).Wait();
        }

        turn.Release();
    }

    private async Task<Uri> StartServer()
    {
        settings.OwnerSecret = shared is null ? null : RandomNumberGenerator.GetBytes(SharedAddress.SecretBytes);
        server = await GameServer.Start(settings);
        return server.Address;
    }
}
