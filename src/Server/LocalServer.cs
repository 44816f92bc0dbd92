namespace TUVA.Server;

/// <summary>
/// The server that a game hosts for itself on loopback. When another copy of the game already has the port, that copy's
/// server is used; and should that copy end, this one takes over at its next request.
/// </summary>
/// <param name="databasePath">The SQLite file.</param>
/// <param name="port">The port to share with other copies, or 0 for a private server on a free one.</param>
public sealed class LocalServer(string databasePath, int port) : IDisposable
{
    private readonly ServerSettings settings = new() { Listen = new Uri($"http://127.0.0.1:{port}"), Database = databasePath };
    private readonly SemaphoreSlim turn = new(1);
    private GameServer? server;
    private bool isDisposed;

    /// <inheritdoc cref="ServerSettings.TitleData"/>
    public IDictionary<string, string> TitleData => settings.TitleData;

    /// <summary>Starts the server on the thread pool unless one is running, and gives its address once it answers.</summary>
    public Task<Uri> Locate() => Task.Run(async () =>
    {
        await turn.WaitAsync();
        try
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            server ??= await GameServer.Start(settings);
            return server.Address;
        }
        catch (IOException) when (port != 0)
        {
            return settings.Listen;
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
}
