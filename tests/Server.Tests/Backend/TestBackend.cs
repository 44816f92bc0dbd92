using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using TUVA.Protocol;
using TUVA.Server.Accounts;
using TUVA.Server.Storage;

namespace TUVA.Server.Tests.Backend;

/// <summary>A running server on an empty database of its own, with a clock that tests can put forward.</summary>
public sealed class TestBackend : TimeProvider, IAsyncDisposable
{
    public const string PostgresVariable = "TUVA_TEST_POSTGRES";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });
    private static readonly ConcurrentDictionary<string, HttpClient> ClientsByAddress = [];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-backend-");
    private readonly ServerSettings settings = new() { Listen = new Uri("http://127.0.0.1:0") };
    private readonly List<GameServer> servers = [];
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private Action<WebApplicationBuilder> configure = _ => { };
    private Barrier? pairing;

    public static RSA PlatformKey { get; } = RSA.Create(2048);

    public TimeSpan TimeAhead { get; set; }

    /// <summary>The newest server, which is the one that requests go to.</summary>
    public Uri Address => servers[^1].Address;

    public string DatabaseLocation => settings.Database;

    /// <param name="onPostgres">Whether the database is PostgreSQL or SQLite.</param>
    /// <param name="setUp">Changes the settings of every server.</param>
    /// <param name="services">Adds to or replaces the services of every server.</param>
    /// <param name="configure">Adds to the host of every server.</param>
    public static async Task<TestBackend> Start(
        bool onPostgres,
        Action<ServerSettings>? setUp = null,
        Action<IServiceCollection>? services = null,
        Action<WebApplicationBuilder>? configure = null)
    {
        var backend = new TestBackend();
        backend.configure = host =>
        {
            services?.Invoke(host.Services);
            configure?.Invoke(host);
        };
        setUp?.Invoke(backend.settings);
        backend.settings.Database = onPostgres ? await CreateSchema() : Path.Combine(backend.folder.FullName, "server.db");
        backend.settings.TitleData["Motto"] = "Drive";
        var platform = backend.settings.PlatformIdentity;
        (platform.PublicKey, platform.Issuer, platform.Audience) =
            (PlatformKey.ExportSubjectPublicKeyInfoPem(), "phones", "tuva");
        await backend.AddServer();
        return backend;
    }

    /// <summary>Stands still but for <see cref="TimeAhead"/>, so that what refills with time refills only when told.</summary>
    public override long GetTimestamp() => startedAt + (long)(TimeAhead.TotalSeconds * TimestampFrequency);

    public override DateTimeOffset GetUtcNow()
    {
        // Ten seconds only keep a test that expects more readings than come from hanging.
        pairing?.SignalAndWait(TimeSpan.FromSeconds(10));
        return base.GetUtcNow() + TimeAhead;
    }

    /// <summary>
    /// Until <see cref="Unpair"/>, each reading of the clock waits for another: two requests sent together then take each
    /// step that reads it side by side, and both have done what comes before before either goes on.
    /// </summary>
    public void PairClockReadings() => pairing = new Barrier(2);

    public void Unpair() => Interlocked.Exchange(ref pairing, null)?.Dispose();

    public async Task AddServer() => servers.Add(await GameServer.Start(settings, host =>
    {
        host.Services.AddSingleton<TimeProvider>(this);
        configure(host);
    }));

    /// <summary>A client whose connections come from the loopback address given, such as 127.0.0.2.</summary>
    public static HttpClient From(string address) => ClientsByAddress.GetOrAdd(address, local => new HttpClient(
        new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(local), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        }));

    /// <param name="method">The request's method.</param>
    /// <param name="route">Where to, from the server's address.</param>
    /// <param name="body">Sent as it is if HTTP content, else as JSON.</param>
    /// <param name="token">The bearer token.</param>
    /// <param name="via">The client to send it with, such as one <see cref="From"/> another address.</param>
    /// <param name="forwardedFor">Sent as the X-Forwarded-For header.</param>
    public async Task<HttpResponseMessage> Send(
        HttpMethod method,
        string route,
        object? body = null,
        string? token = null,
        HttpClient? via = null,
        string? forwardedFor = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(Address, route));
        request.Content = body as HttpContent ?? (body is null ? null : JsonContent.Create(body, body.GetType()));
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        request.Headers.ExpectContinue = body is HttpContent;
        if (forwardedFor is not null)
        {
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        }

        return await (via ?? Http).SendAsync(request);
    }

    public async Task<int> Status(
        HttpMethod method,
        string route,
        object? body = null,
        string? token = null,
        HttpClient? via = null,
        string? forwardedFor = null) =>
        (int)(await Send(method, route, body, token, via, forwardedFor)).StatusCode;

    public async Task<T> Ask<T>(HttpMethod method, string route, object? body = null, string? token = null) =>
        (await (await Send(method, route, body, token)).EnsureSuccessStatusCode().Content.ReadFromJsonAsync<T>())!;

    public Task<LoginResult> NewPlayer() =>
        Ask<LoginResult>(HttpMethod.Post, BackendRoutes.DeviceLogin, DeviceLogin());

    /// <summary>A login that creates a new player for a device never seen before.</summary>
    public LoginRequest DeviceLogin() => new(settings.TitleId, $"{Guid.NewGuid()}", true);

    public async ValueTask DisposeAsync()
    {
        foreach (var server in servers)
        {
            await server.DisposeAsync();
        }

        folder.Delete(recursive: true);
    }

    private static async Task<string> CreateSchema()
    {
        var postgres = Environment.GetEnvironmentVariable(PostgresVariable)!;
        var schema = $"test_{Guid.NewGuid():N}";
        using var database = new Database(postgres);
        await database.Execute($"CREATE SCHEMA {schema}");
        return $"{postgres};Search Path={schema}";
    }
}
