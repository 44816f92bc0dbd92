using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using TUVA.Server.Accounts;
using TUVA.Server.Http;
using TUVA.Server.Rooms;
using TUVA.Server.Storage;

namespace TUVA.Server;

/// <summary>The room relay and the backend, running on one port number.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>A free UDP port may be taken on TCP, so finding one number for both can take a few tries.</summary>
    private const int FreePortAttempts = 8;

    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    private readonly WebApplication backend;
    private readonly RoomRelay relay;
    private readonly ILogger log;

    private GameServer(WebApplication backend, RoomRelay relay, Uri address)
    {
        this.backend = backend;
        this.relay = relay;
        Address = address;
        log = backend.Services.GetRequiredService<ILogger<GameServer>>();
    }

    /// <summary>The address listened on, with the port that was really taken.</summary>
    public Uri Address { get; }

    /// <param name="settings">Where to listen and what to serve.</param>
    /// <param name="configure">Adds to the bare host, which reads no configuration, logs nowhere and handles no signal.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static async Task<GameServer> Start(ServerSettings settings, Action<WebApplicationBuilder>? configure = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await StartOnce(settings, configure);
            }
            catch (IOException fault) when (IsPortTaken(fault) && settings.Listen.Port == 0 && attempt < FreePortAttempts)
            {
            }
        }
    }

    /// <summary>Whether the fault is that another program has the address, rather than, say, a missing certificate.</summary>
    public static bool IsPortTaken(Exception fault) =>
        fault is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } or AddressInUseException
        || (fault.InnerException is { } cause && IsPortTaken(cause));

    public async ValueTask DisposeAsync()
    {
        relay.Dispose();
        using var patience = new CancellationTokenSource(ShutdownPatience);
        await backend.StopAsync(patience.Token);
        log.LogInformation("TUVA Drive {Version} stopped", ServerSettings.Version);
        await backend.DisposeAsync();
    }

    private static async Task<GameServer> StartOnce(ServerSettings settings, Action<WebApplicationBuilder>? configure)
    {
        var backend = BuildBackend(settings, configure);
        RoomRelay? relay = null;
        try
        {
            ILogger log = backend.Services.GetRequiredService<ILogger<RoomRelay>>();
            relay = StartRelay(settings, log);
            var address = new UriBuilder(settings.Listen) { Port = relay.Port }.Uri;
            await backend.Services.GetRequiredService<Database>().CreateTables();
            backend.Urls.Add(address.GetLeftPart(UriPartial.Authority));
            await backend.StartAsync();
            var server = new GameServer(backend, relay, address);
            server.log.LogInformation(
                "TUVA Drive {Version}, keeping its data in {Database}, is listening on {Address}",
                ServerSettings.Version,
                backend.Services.GetRequiredService<Database>().Description,
                address);
            return server;
        }
        catch
        {
            relay?.Dispose();
            await backend.DisposeAsync();
            throw;
        }
    }

    private static RoomRelay StartRelay(ServerSettings settings, ILogger log)
    {
        try
        {
            return RoomRelay.Start(InterfaceOf(settings.Listen), settings.Listen.Port, log, settings.RelayLanes);
        }
        catch (IOException fault)
        {
            // The relay's only fault at its start is a taken port; said so, it is told apart from the web server's others.
            throw new IOException(fault.Message, new SocketException((int)SocketError.AddressAlreadyInUse));
        }
    }

    private static WebApplication BuildBackend(ServerSettings settings, Action<WebApplicationBuilder>? configure)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = BackendLimits.RequestBytes);
        builder.Services
            .AddRoutingCore()
            .Configure<RouteHandlerOptions>(options => options.ThrowOnBadRequest = true)
            .ConfigureHttpJsonOptions(json =>
            {
                json.SerializerOptions.RespectNullableAnnotations = true;
                json.SerializerOptions.RespectRequiredConstructorParameters = true;
            })
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(settings)
            .AddSingleton(TimeProvider.System)
            .AddSingleton(_ => new Database(settings.Database))
            .AddSingleton<TokenStore>()
            .AddSingleton<PlayerStore>()
            .AddSingleton<LeaderboardStore>()
            .AddSingleton<SignInThrottle>()
            .AddSingleton<IPasswordHasher<string>, PasswordHasher<string>>()
            .AddSingleton<RequestLimits>()
            .AddSingleton<AccountProvider>()
            .AddSingleton<PlatformTokenVerifier>()
            .AddSingleton<Logins>();
        configure?.Invoke(builder);

        var backend = builder.Build();
        if (settings.TrustedProxies.Count > 0)
        {
            // With no proxy listed, the middleware would believe every one.
            backend.UseForwardedHeaders(ForwardedFor(settings));
        }

        backend.Use(Refusal.Answer);
        backend.Use(RequestLimits.Gate);
        Endpoints.Map(backend);
        return backend;
    }

    /// <summary>Believes the forwarded-for addresses that the trusted proxies add, and only those.</summary>
    private static ForwardedHeadersOptions ForwardedFor(ServerSettings settings)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var proxy in settings.TrustedProxies)
        {
            if (System.Net.IPNetwork.TryParse(proxy, out var network))
            {
                options.KnownIPNetworks.Add(network);
            }
            else if (IPAddress.TryParse(proxy, out var address))
            {
                options.KnownProxies.Add(address);
            }
            else
            {
                throw new FormatException($"A trusted proxy is an address or a network such as 10.0.0.0/8, not \"{proxy}\".");
            }
        }

        return options;
    }

    /// <summary>The same reading of a host name as the web server's: any name but localhost means every interface.</summary>
    private static IPAddress InterfaceOf(Uri listen) =>
        IPAddress.TryParse(listen.IdnHost, out var address) ? address
        : listen.IsLoopback ? IPAddress.Loopback
        : IPAddress.IPv6Any;

    /// <summary>Leaves Ctrl+C and termination signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
