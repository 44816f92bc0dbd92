using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace TUVA.Server.Rooms;

/// <summary>
/// The relay's transports, one to a lane, all on one port. On Linux the system shares the clients out among them by
/// their addresses, so that several threads receive, pass on and send the streams; elsewhere there is one lane.
/// </summary>
internal sealed class RelayLanes : IDisposable
{
    /// <summary>Milliseconds between the sends of a lane: streams that were passed on wait no longer than this.</summary>
    private const int SendMilliseconds = 1;

    /// <summary>Bounds the memory of a message that is still arriving; the longest room list stays well below it.</summary>
    private const int MostFragments = 2048;

    private readonly NetManager[] lanes;

    public RelayLanes(EventBasedNetListener listener, FragmentGuard guard, int count)
    {
        count = OperatingSystem.IsLinux() ? Math.Clamp(count, 1, Most) : 1;
        lanes = [.. Enumerable.Range(0, count).Select(_ => new NetManager(listener, guard)
        {
            AutoRecycle = true,
            DisconnectTimeout = Handshake.SilenceMilliseconds,
            MaxFragmentsCount = MostFragments,
            UpdateTime = SendMilliseconds,

            // The streams are passed on from the receiving thread; everything else waits for the relay's own.
            UnsyncedReceiveEvent = true,
            ReuseAddress = count > 1,
        })];
    }

    /// <summary>Lanes that a busy server takes: one to a core, as far as eight.</summary>
    public static int Most { get; } = Math.Clamp(Environment.ProcessorCount, 1, 8);

    public int Port => lanes[0].LocalPort;

    /// <summary>Takes the port for every lane, or gives false when something else holds it.</summary>
    public bool Bind(IPAddress address, int port)
    {
        // Lanes share their port with any socket that asks to, so a port held by another server is found out first.
        if (lanes.Length > 1 && port != 0 && !IsFree(address, port))
        {
            return false;
        }

        foreach (var lane in lanes)
        {
            if (!Bind(lane, address, port))
            {
                return false;
            }

            port = lane.LocalPort;
        }

        return true;
    }

    /// <summary>Hands over the connections and disconnections that have come, on the calling thread.</summary>
    public void PollEvents()
    {
        foreach (var lane in lanes)
        {
            lane.PollEvents();
        }
    }

    public void TriggerUpdate()
    {
        foreach (var lane in lanes)
        {
            lane.TriggerUpdate();
        }
    }

    public void Dispose()
    {
        foreach (var lane in lanes)
        {
            lane.Stop();
        }
    }

    private static bool IsFree(IPAddress address, int port)
    {
        try
        {
            using var probe = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(address, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool Bind(NetManager lane, IPAddress address, int port)
    {
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
        {
            return lane.Start(address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback, address, port);
        }

        lane.IPv6Enabled = false;
        return lane.Start(address, IPAddress.IPv6None, port);
    }
}
