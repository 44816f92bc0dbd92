using System.Net.NetworkInformation;

namespace TUVA.Services;

/// <summary>Where a world's clients find their server. The host gives it to the world before the first frame.</summary>
public sealed record ServiceSettings
{
    /// <summary>Gives the server's address, starting the server first if the game hosts it. Called on any thread.</summary>
    public Func<Task<Uri>> LocateServer { get; init; } = () => Task.FromException<Uri>(new IOException("No server is set."));

    public bool IsServerOnThisMachine { get; init; } = true;

    /// <summary>Asked every few seconds while the server is on another machine.</summary>
    public Func<bool> IsAnyAdapterUp { get; init; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Room relays by region. A region that is not listed uses the one server.</summary>
    public IReadOnlyDictionary<string, Uri> Regions { get; init; } = new Dictionary<string, Uri>();

    /// <summary>Whether a password may travel to another machine without HTTPS.</summary>
    public bool AllowsInsecureSignIn { get; init; }

    internal static ServiceSettings Current => World.Current.Get<ServiceSettings>();

    public static ServiceSettings For(Uri server) =>
        new() { LocateServer = () => Task.FromResult(server), IsServerOnThisMachine = server.IsLoopback };
}
