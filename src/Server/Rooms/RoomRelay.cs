using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace TUVA.Server.Rooms;

/// <summary>The UDP side of the server. One thread owns every client and room, so none of them needs a lock.</summary>
public sealed class RoomRelay : IDisposable
{
    private const int PublishMilliseconds = 100;
    private const int BusySleepMilliseconds = 1;
    private const int IdleSleepMilliseconds = 25;

    /// <summary>Bounds the memory of a message that is still arriving; the longest room list stays below it.</summary>
    private const int MostFragments = 2048;

    private readonly HashSet<Client> clients = [];
    private readonly Lobby lobby = new();
    private readonly NetManager transport;
    private readonly ILogger log;
    private readonly Thread thread;
    private volatile bool stopping;
    private bool hasOutput;

    private RoomRelay(ILogger log)
    {
        this.log = log;
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer.Tag as Client);
        listener.NetworkReceiveEvent += (peer, reader, _, delivery) => Receive(peer, reader.GetRemainingBytesSpan(), delivery);
        transport = new NetManager(listener)
        {
            AutoRecycle = true,
            DisconnectTimeout = Handshake.SilenceMilliseconds,
            MaxFragmentsCount = MostFragments,
        };
        thread = new Thread(Run) { Name = "Room relay", IsBackground = true };
    }

    public int Port => transport.LocalPort;

    /// <summary>Starts relaying; port 0 takes a free one.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static RoomRelay Start(IPAddress address, int port, ILogger log)
    {
        // The transport would print a taken port to the console, where a second copy of the game is nothing to report.
        NetDebug.Logger = new SilentTransportLog();
        var relay = new RoomRelay(log);
        if (!relay.Bind(address, port))
        {
            throw new IOException($"UDP port {port} is already in use.");
        }

        relay.thread.Start();
        return relay;
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        transport.Stop();
    }

    private bool Bind(IPAddress address, int port)
    {
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
        {
            return transport.Start(address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback, address, port);
        }

        transport.IPv6Enabled = false;
        return transport.Start(address, IPAddress.IPv6None, port);
    }

    private void Run()
    {
        long nextPublish = 0;
        while (!stopping)
        {
            transport.PollEvents();
            if (Environment.TickCount64 >= nextPublish)
            {
                nextPublish = Environment.TickCount64 + PublishMilliseconds;
                lobby.Publish(clients.Count);
                DropStragglers();
            }

            if (hasOutput)
            {
                hasOutput = false;
                transport.TriggerUpdate();
            }

            Thread.Sleep(clients.Count > 0 ? BusySleepMilliseconds : IdleSleepMilliseconds);
        }
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        if (!request.Data.GetRemainingBytesSpan().SequenceEqual(Handshake.Greeting))
        {
            request.Reject([(byte)DisconnectCause.VersionMismatch]);
        }
        else if (clients.Count >= RoomLimits.Connections)
        {
            request.Reject([(byte)DisconnectCause.ServerFull]);
        }
        else if (request.Accept() is { } peer)
        {
            var client = new Client(peer);
            peer.Tag = client;
            clients.Add(client);
        }
    }

    private void Receive(NetPeer peer, ReadOnlySpan<byte> message, DeliveryMethod delivery)
    {
        if (peer.Tag is not Client { IsDropped: false } client)
        {
            return;
        }

        hasOutput = true;
        var isStream = StreamHeader.Opens(message);
        try
        {
            if (!(isStream ? client.StreamAllowance : client.RequestAllowance).TryTake())
            {
                Drop(client, DisconnectCause.TooManyMessages);
            }
            else if (message.Length > (isStream ? RoomLimits.StreamBytes : RoomLimits.RequestBytes))
            {
                Drop(client, DisconnectCause.BadMessage);
            }
            else if (isStream)
            {
                RelayStream(client, message, delivery);
            }
            else
            {
                Handle(client, Request.Read(message));
            }
        }
        catch (Exception fault)
        {
            // Whatever a message sets off costs its sender the connection, and must never end the thread that serves the rest.
            log.Log(
                fault is MalformedMessageException ? LogLevel.Debug : LogLevel.Error, fault, "A message could not be handled");
            Drop(client, DisconnectCause.BadMessage);
        }
    }

    private static void RelayStream(Client client, ReadOnlySpan<byte> message, DeliveryMethod received)
    {
        var reader = new WireReader(message);
        var header = StreamHeader.Read(ref reader);
        var delivery = received == DeliveryMethod.Unreliable ? received : DeliveryMethod.ReliableOrdered;
        client.Member?.Room.RelayStream(client.Member, header, reader.Rest, delivery);
    }

    private void Handle(Client client, Request request)
    {
        switch (request)
        {
            case Request.SetLobby { Inside: true }:
                lobby.Enter(client);
                break;
            case Request.SetLobby:
                lobby.Leave(client);
                break;
            case Request.Join join:
                lobby.Join(client, join);
                break;
            case Request.Leave:
                client.Member?.Room.Remove(client.Member);
                client.Send(new Notice.Left());
                break;
            case Request.Echo echo:
                // A lost echo is only one sample fewer, whereas one sent again would time the resending.
                client.Send(new Notice.Echoed(echo.Stamp), DeliveryMethod.Unreliable);
                break;
            default:
                client.Member?.Room.Handle(client.Member, request);
                break;
        }
    }

    private void DropStragglers()
    {
        foreach (var client in clients.Where(client => client.IsFarBehind).ToArray())
        {
            Drop(client, DisconnectCause.TooSlow);
        }
    }

    private void Drop(Client client, DisconnectCause cause)
    {
        log.LogInformation("Dropped a client: {Cause}", cause);
        client.Drop(cause);
        Forget(client);
    }

    private void Forget(Client? client)
    {
        if (client is not null && clients.Remove(client))
        {
            lobby.Leave(client);
            client.Member?.Room.Remove(client.Member);
        }
    }

    private sealed class SilentTransportLog : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
