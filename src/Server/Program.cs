using System.CommandLine;
using System.Data.Common;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace TUVA.Server;

/// <summary>Runs the server on its own.</summary>
internal static class Program
{
    private static readonly Option<string> Listen = new("--listen")
    {
        Description = $"Address to serve, such as http://0.0.0.0:{BackendRoutes.DefaultPort}. Rooms use the same port over UDP.",
        HelpName = "URL",
    };

    private static readonly Option<string> Database = new("--database")
    {
        Description = "A SQLite file (server.db by default), or a PostgreSQL database: postgresql://USER:PASSWORD@HOST/DATABASE "
            + "or a connection string (Host=...;Database=...).",
    };

    private static Task<int> Main(string[] args)
    {
        var command = new RootCommand("The TUVA Drive server: online rooms, accounts, cloud saves and leaderboards.")
        {
            Listen,
            Database,
        };
        command.SetAction(Serve);
        return command.Parse(args)
            .InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });
    }

    private static async Task<int> Serve(ParseResult options, CancellationToken stop)
    {
        try
        {
            var configuration = ReadConfiguration();
            var settings = ReadSettings(configuration, options);
            await using var server = await GameServer.Start(settings, host => Equip(host, configuration));
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception fault) when (fault is IOException or DbException or FormatException or InvalidOperationException
            or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            await Console.Error.WriteLineAsync($"The server could not start: {fault.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static IConfiguration ReadConfiguration() => new ConfigurationBuilder()
        .AddJsonFile(Path.GetFullPath("appsettings.json"), optional: true)
        .AddEnvironmentVariables()
        .Build();

    private static ServerSettings ReadSettings(IConfiguration configuration, ParseResult options)
    {
        var settings = configuration.GetSection("Server").Get<ServerSettings>() ?? new ServerSettings();
        settings.Listen = options.GetValue(Listen) is { } address ? new Uri(address) : settings.Listen;
        settings.Database = options.GetValue(Database) ?? settings.Database;
        return settings.Listen is { IsAbsoluteUri: true, Scheme: "http" or "https" }
            ? settings
            : throw new FormatException("The address to listen on must begin with http:// or https://.");
    }

    /// <summary>Adds the console log, and HTTPS with the certificate under Kestrel:Certificates:Default.</summary>
    private static void Equip(WebApplicationBuilder host, IConfiguration configuration)
    {
        host.WebHost.UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel => kestrel.Configure(configuration.GetSection("Kestrel")));
        host.Logging
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.UseUtcTimestamp = true;
                console.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ ";
            })
            .AddFilter("Microsoft", LogLevel.Warning)
            // A failed start is told in one line of its own, not as the host's stack trace.
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None)
            .AddConfiguration(configuration.GetSection("Logging"));
    }
}
