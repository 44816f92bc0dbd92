using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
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

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-backend-");
    private readonly ServerSettings settings = new() { Listen = new Uri("http://127.0.0.1:0") };
    private readonly List<GameServer> servers = [];
    private Barrier? pairing;

    public static RSA PlatformKey { get; } = RSA.Create(2048);

    public TimeSpan TimeAhead { get; set; }

    /// <summary>The newest server, which is the one that requests go to.</summary>
    public Uri Address => servers[^1].Address;

    public string DatabaseLocation => settings.Database;

    public static async Task<TestBackend> Start(bool onPostgres)
    {
        var backend = new TestBackend();
        backend.settings.Database = onPostgres ? await CreateSchema() : Path.Combine(backend.folder.FullName, "server.db");
        backend.settings.TitleData["Motto"] = "Drive";
        var platform = backend.settings.PlatformIdentity;
        (platform.PublicKey, platform.Issuer, platform.Audience) =
            (PlatformKey.ExportSubjectPublicKeyInfoPem(), "phones", "tuva");
        await backend.AddServer();
        return backend;
    }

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

    public async Task AddServer() =>
        servers.Add(await GameServer.Start(settings, host => host.Services.AddSingleton<TimeProvider>(this)));

    public async Task<HttpResponseMessage> Send(HttpMethod method, string route, object? body = null, string? token = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(Address, route));
        request.Content = body as HttpContent ?? (body is null ? null : JsonContent.Create(body, body.GetType()));
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        request.Headers.ExpectContinue = body is HttpContent;
        return await Http.SendAsync(request);
    }

    public async Task<int> Status(HttpMethod method, string route, object? body = null, string? token = null) =>
        (int)(await Send(method, route, body, token)).StatusCode;

    public async Task<T> Ask<T>(HttpMethod method, string route, object? body = null, string? token = null) =>
        (await (await Send(method, route, body, token)).EnsureSuccessStatusCode().Content.ReadFromJsonAsync<T>())!;

    public Task<LoginResult> NewPlayer() =>
        Ask<LoginResult>(
            HttpMethod.Post, BackendRoutes.DeviceLogin, new LoginRequest(settings.TitleId, $"{Guid.NewGuid()}", true));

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
