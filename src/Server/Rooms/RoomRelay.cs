using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace TUVA.Server.Rooms;

/// <summary>
/// The UDP side of the server. One thread owns every client and room, so none of them needs a lock; only the streams,
/// the bulk of the traffic, are passed on by the threads that receive them, along each room's published route.
/// </summary>
public sealed class RoomRelay : IDisposable
{
    private const int PublishMilliseconds = 100;
    private const int BusySleepMilliseconds = 1;
    private const int IdleSleepMilliseconds = 25;

    private readonly Dictionary<IPEndPoint, Client> clients = new(EndPoints.Comparer);
    private readonly ConcurrentQueue<Arrival> arrivals = new();
    private readonly FragmentGuard fragments = new();
    private readonly AddressBook addresses;
    private readonly Lobby lobby;
    private readonly RelayLanes lanes;
    private readonly ILogger log;
    private readonly Thread thread;
    private volatile bool stopping;
    private bool hasOutput;

    private RoomRelay(ILogger log, int lanes)
    {
        this.log = log;
        addresses = new AddressBook(log);
        lobby = new Lobby(addresses);
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer.Tag as Client);
        listener.NetworkReceiveEvent += (peer, reader, _, delivery) => Receive(peer, reader.GetRemainingBytesSpan(), delivery);
        this.lanes = new RelayLanes(listener, fragments, lanes);
        thread = new Thread(Run) { Name = "Room relay", IsBackground = true };
    }

    public int Port => lanes.Port;

    /// <summary>Starts relaying; port 0 takes a free one.</summary>
    /// <param name="lanes">The threads that receive and pass on streams, each with a socket of its own on the port.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static RoomRelay Start(IPAddress address, int port, ILogger log, int? lanes = null)
    {
        // The transport would print a taken port to the console, where a second copy of the game is nothing to report.
        NetDebug.Logger = new SilentTransportLog();
        var relay = new RoomRelay(log, lanes ?? RelayLanes.Most);
        if (!relay.lanes.Bind(address, port))
        {
            relay.lanes.Dispose();
            throw new IOException($"UDP port {port} is already in use.");
        }

        relay.thread.Start();
        return relay;
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        lanes.Dispose();
    }

    private void Run()
    {
        long nextPublish = 0;
        while (!stopping)
        {
            try
            {
                lanes.PollEvents();
                HandleArrivals();
                if (Environment.TickCount64 >= nextPublish)
                {
                    nextPublish = Environment.TickCount64 + PublishMilliseconds;
                    lobby.Publish(clients.Count);
                    DropOffenders();
                    addresses.Tidy();
                }

                if (hasOutput)
                {
                    hasOutput = false;
                    lanes.TriggerUpdate();
                }
            }
            catch (Exception fault)
            {
                // Whatever went wrong is a fault of the relay, to be mended; the rooms that it serves go on meanwhile.
                log.LogError(fault, "The room relay met a fault");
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
        else if (addresses.Refusal(request.RemoteEndPoint.Address) is { } refusal)
        {
            request.Reject([(byte)refusal]);
        }
        else if (request.Accept() is { } peer)
        {
            var client = new Client(peer);
            peer.Tag = client;
            clients[EndPoints.Copy(peer)] = client;
            addresses.Count(client.Address, connections: 1);
            fragments.Watch(client.EndPoint);
        }
    }

    /// <summary>
    /// On a receiving thread: passes a stream on at once, and leaves everything else to the relay's thread, which also
    /// finds the client of a peer that has only just been let in.
    /// </summary>
    private void Receive(NetPeer peer, ReadOnlySpan<byte> message, DeliveryMethod delivery)
    {
        var client = peer.Tag as Client;
        if (client is { IsDropped: true })
        {
            return;
        }

        if (StreamHeader.Opens(message))
        {
            if (client is not null)
            {
                RelayStream(client, message, delivery);
            }
        }
        else if (client?.RequestAllowance.TryTake() == false)
        {
            // Taken here, so that a flood waits in no queue.
            arrivals.Enqueue(new Arrival(peer, null, DisconnectCause.TooManyMessages));
        }
        else
        {
            arrivals.Enqueue(new Arrival(peer, message.ToArray(), null));
        }
    }

    private void RelayStream(Client client, ReadOnlySpan<byte> message, DeliveryMethod received)
    {
        try
        {
            if (!client.StreamAllowance.TryTake())
            {
                arrivals.Enqueue(new Arrival(client.Peer, null, DisconnectCause.TooManyMessages));
            }
            else if (message.Length > RoomLimits.StreamBytes)
            {
                arrivals.Enqueue(new Arrival(client.Peer, null, DisconnectCause.BadMessage));
            }
            else if (client.Member is { } member)
            {
                var reader = new WireReader(message);
                var header = StreamHeader.Read(ref reader);
                var delivery = received == DeliveryMethod.Unreliable ? received : DeliveryMethod.ReliableOrdered;
                member.Room.RelayStream(member, header, reader.Rest, delivery);
            }
        }
        catch (Exception fault)
        {
            var level = fault is MalformedMessageException ? LogLevel.Debug : LogLevel.Error;
            log.Log(level, fault, "A stream could not be passed on");
            arrivals.Enqueue(new Arrival(client.Peer, null, DisconnectCause.BadMessage));
        }
    }

    private void HandleArrivals()
    {
        while (arrivals.TryDequeue(out var arrival))
        {
            if (arrival.Peer.Tag is not Client { IsDropped: false } client)
            {
                continue;
            }

            hasOutput = true;
            if (arrival.Offence is { } offence)
            {
                Drop(client, offence);
            }
            else
            {
                HandleRequest(client, arrival.Message!);
            }
        }
    }

    private void HandleRequest(Client client, byte[] message)
    {
        try
        {
            if (message.Length > RoomLimits.RequestBytes)
            {
                Drop(client, DisconnectCause.BadMessage);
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

    private void Handle(Client client, Request request)
    {
        switch (request)
        {
            case Request.SetLobby { Inside: true } when client.ListAllowance.TryTake():
                lobby.Enter(client);
                break;
            case Request.SetLobby { Inside: true }:
                Drop(client, DisconnectCause.TooManyMessages);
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

    /// <summary>Drops the clients that cannot keep up, and those whose transport was sent what no honest one sends.</summary>
    private void DropOffenders()
    {
        foreach (var client in clients.Values.Where(client => client.IsFarBehind).ToArray())
        {
            Drop(client, DisconnectCause.TooSlow);
        }

        foreach (var endPoint in fragments.TakeOffenders())
        {
            if (clients.GetValueOrDefault(endPoint) is { } client)
            {
                Drop(client, DisconnectCause.BadMessage);
            }
        }
    }

    /// <summary>Logs the drop once, with the address; one for what the client sent also keeps its address out a while.</summary>
    private void Drop(Client client, DisconnectCause cause)
    {
        if (client.IsDropped)
        {
            return;
        }

        log.LogWarning("Dropped the client at {EndPoint}: {Cause}", client.EndPoint, cause);
        if (cause is DisconnectCause.BadMessage or DisconnectCause.TooManyMessages)
        {
            addresses.KeepOut(client.Address, cause);
        }

        client.Drop(cause);
        Forget(client);
    }

    private void Forget(Client? client)
    {
        if (client is not null && clients.Remove(client.EndPoint))
        {
            addresses.Count(client.Address, connections: -1);
            fragments.Forget(client.EndPoint);
            lobby.Leave(client);
            client.Member?.Room.Remove(client.Member);
        }
    }

    /// <summary>A request that came, or an offence found while passing a stream on.</summary>
    private sealed record Arrival(NetPeer Peer, byte[]? Message, DisconnectCause? Offence);

    private sealed class SilentTransportLog : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
