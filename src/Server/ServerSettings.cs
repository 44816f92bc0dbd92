using TUVA.Server.Accounts;

namespace TUVA.Server;

/// <summary>How a server is set up. On its own it reads these from appsettings.json, the environment and its options.</summary>
public sealed class ServerSettings
{
    public static string Version { get; } = typeof(ServerSettings).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where the backend listens; rooms use the same port number over UDP. Port 0 takes a free one.</summary>
    public Uri Listen { get; set; } = new($"http://127.0.0.1:{BackendRoutes.DefaultPort}");

    /// <summary>The path of a SQLite file, or a PostgreSQL address (postgresql://...) or connection string.</summary>
    public string Database { get; set; } = "server.db";

    public string TitleId { get; set; } = LoginRequest.DefaultTitleId;

    /// <summary>What every logged-in game may read; by default that the server's own version is the current one.</summary>
    public Dictionary<string, string> TitleData { get; } = new() { ["VersionNumber"] = Version, ["IsMandatory"] = "false" };

    public PlatformIdentitySettings PlatformIdentity { get; } = new();

    /// <summary>
    /// The addresses or networks (such as 10.0.0.0/8) of reverse proxies whose X-Forwarded-For header tells who the client
    /// is. Limits count that client's address in place of the proxy's. None by default: a client could say anything.
    /// </summary>
    public List<string> TrustedProxies { get; } = [];

    /// <summary>
    /// The threads that relay rooms' streams. A server that a game hosts for its user has one: it serves a few players, and
    /// each thread wakes every millisecond.
    /// </summary>
    internal int? RelayLanes { get; set; }

    /// <summary>Set by a server that a game hosts for its user: what it proves its owner with.</summary>
    internal byte[]? OwnerSecret { get; set; }
}
