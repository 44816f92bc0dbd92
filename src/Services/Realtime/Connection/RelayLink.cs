using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace TUVA.Services;

/// <summary>
/// One connection to a room relay. The transport's own threads keep it alive while the game is busy loading, but
/// messages are handed over only inside <see cref="Poll"/>.
/// </summary>
internal sealed class RelayLink : IDisposable
{
    private const int ConnectAttempts = 9;
    private const int MillisecondsBetweenAttempts = 400;
    private static readonly string[] StandardRegions = ["eu", "us", "asia"];
    private static readonly TimeSpan NameLookupPatience = TimeSpan.FromSeconds(4);

    private readonly NetManager transport;
    private readonly LineTimer timer = new();
    private readonly WireWriter writer = new();
    private readonly Dictionary<NetPeer, string> candidates = [];
    private Task<(string Region, IPEndPoint? Address)[]>? lookup;
    private NetPeer? server;

    /// <summary>Calls the fixed region's relay or, without one, all of them at once: the first to answer is kept.</summary>
    public RelayLink(ServiceSettings settings, string fixedRegion, int sendRate, Action<ReadOnlySpan<byte>> receive)
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += OnAnswer;
        listener.PeerDisconnectedEvent += OnLoss;
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            if (peer == server)
            {
                receive(reader.GetRemainingBytesSpan());
            }
        };
        transport = new NetManager(listener)
        {
            AutoRecycle = true,
            MaxConnectAttempts = ConnectAttempts,
            ReconnectDelay = MillisecondsBetweenAttempts,
            DisconnectTimeout = Handshake.SilenceMilliseconds,
            UpdateTime = Math.Max(1, 1000 / sendRate),
        };

        string[] regions = fixedRegion.Length > 0 ? [fixedRegion] : [.. StandardRegions.Union(settings.Regions.Keys)];
        lookup = Task.WhenAll(regions.Select(region => Task.Run(async () => (region, await FindAddress(settings, region)))));
    }

    public bool IsOpen => server is not null;

    /// <summary>Why the connection ended, once it has.</summary>
    public DisconnectCause? End { get; set; }

    public string Region { get; private set; } = "";

    public int RoundTrip => server is null ? 0 : timer.RoundTrip ?? server.RoundTripTime;

    /// <summary>Milliseconds that a message takes on this line alone, one way.</summary>
    public int OneWay => RoundTrip / 2;

    public void Poll()
    {
        if (lookup is { IsCompleted: true })
        {
            Call(lookup.Result);
            lookup = null;
        }

        transport.PollEvents();
        if (server is not null && End is null && timer.EchoWhenDue() is { } echo)
        {
            Send(echo.Write(writer.Reset()).Written, reliably: false);
            Flush();
        }
    }

    /// <summary>Takes an answer to one of this link's echoes.</summary>
    public void Take(Notice.Echoed echo) => timer.Take(echo);

    public void Send(ReadOnlySpan<byte> message, bool reliably) =>
        server?.Send(message, reliably ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    /// <summary>Sends what is waiting now rather than at the transport's next turn.</summary>
    public void Flush() => transport.TriggerUpdate();

    public void Dispose()
    {
        // The goodbye goes out at once; waiting for the transport's threads to end would hold up a frame.
        transport.DisconnectAll();
        Task.Run(() => transport.Stop());
    }

    private static async Task<IPEndPoint?> FindAddress(ServiceSettings settings, string region)
    {
        try
        {
            var relay = settings.Regions.GetValueOrDefault(region) ?? await settings.LocateServer();
            var addresses = await Dns.GetHostAddressesAsync(relay.IdnHost).WaitAsync(NameLookupPatience);
            return new IPEndPoint(
                addresses.OrderBy(address => address.AddressFamily != AddressFamily.InterNetwork).First(), relay.Port);
        }
        catch (Exception fault)
        {
            // However the search failed, the player is told the same, that the server cannot be reached; the log says why.
            Log.Warning($"The relay of the region {region} could not be found. {ServerFaults.Causes(fault)}");
            return null;
        }
    }

    private void Call((string Region, IPEndPoint? Address)[] relays)
    {
        if (transport.Start())
        {
            foreach ((var region, var address) in relays.DistinctBy(relay => relay.Address))
            {
                if (address is not null && transport.Connect(address, Handshake.Greeting) is { } peer)
                {
                    candidates[peer] = region;
                }
            }
        }

        if (candidates.Count == 0)
        {
            End ??= DisconnectCause.ServerUnreachable;
        }
    }

    private void OnAnswer(NetPeer peer)
    {
        if (server is not null)
        {
            return;
        }

        server = peer;
        Region = candidates[peer];
        foreach (var slower in candidates.Keys.Where(candidate => candidate != peer))
        {
            slower.Disconnect();
        }
    }

    private void OnLoss(NetPeer peer, DisconnectInfo info)
    {
        candidates.Remove(peer);
        if (peer != server && candidates.Count > 0)
        {
            return;
        }

        var stated =
            info.AdditionalData is { IsNull: false } data ? Handshake.ReadCause(data.GetRemainingBytesSpan()) : null;
        End ??= stated ?? info.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.Timeout,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.ServerClosed,
            _ => DisconnectCause.ServerUnreachable,
        };
    }
}
