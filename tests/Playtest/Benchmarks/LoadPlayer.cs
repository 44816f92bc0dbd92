using System.Diagnostics;
using System.Net;
using LiteNetLib;
using TUVA.Protocol;

namespace TUVA.Playtest.Benchmarks;

/// <summary>
/// One player of the relay's load: it joins its room, spawns a car and streams its state when told to, and times the
/// states of the others from their send to its receipt. It has no thread of its own: <see cref="Turn"/> receives and sends.
/// </summary>
internal sealed class LoadPlayer
{
    /// <summary>Milliseconds between the transport's turns when nothing is to be sent: acknowledgements and pings.</summary>
    private const int UpdateMilliseconds = 10;

    private readonly NetManager transport;
    private readonly WireWriter writer = new();
    private readonly List<double> delays;
    private readonly string room;
    private readonly byte[] state;
    private NetPeer? server;
    private long lastTurn = Stopwatch.GetTimestamp();
    private bool hasStreamed;

    /// <param name="stateBytes">The size of each streamed state, header included.</param>
    public LoadPlayer(IPEndPoint relay, IPAddress from, string room, int stateBytes, List<double> delays)
    {
        (this.room, this.delays, state) = (room, delays, new byte[stateBytes]);
        var listener = new EventBasedNetListener();
        listener.PeerConnectedEvent += OnConnected;
        listener.NetworkReceiveEvent += (_, reader, _, _) => Receive(reader.GetRemainingBytesSpan());
        transport = new NetManager(listener) { AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 30_000 };
        transport.StartInManualMode(from, IPAddress.IPv6None, 0);
        transport.Connect(relay, Handshake.Greeting);
    }

    /// <summary>The view of the car once it is spawned, else 0.</summary>
    public int View { get; private set; }

    public bool IsMeasuring { get; set; }

    /// <summary>Receives what came; sends what waits when a state was streamed, and otherwise now and then.</summary>
    public void Turn()
    {
        transport.PollEvents();
        var now = Stopwatch.GetTimestamp();
        if (hasStreamed || Stopwatch.GetElapsedTime(lastTurn, now).TotalMilliseconds >= UpdateMilliseconds)
        {
            transport.ManualUpdate((float)Stopwatch.GetElapsedTime(lastTurn, now).TotalMilliseconds);
            (lastTurn, hasStreamed) = (now, false);
        }
    }

    /// <summary>A state of the size that a car's is, stamped with the time.</summary>
    public void Stream(int sequence)
    {
        new StreamHeader(View, 0, sequence).Write(writer.Reset());
        writer.Written.CopyTo(state);
        BitConverter.TryWriteBytes(state.AsSpan(writer.Length), Stopwatch.GetTimestamp());
        server?.Send(state, DeliveryMethod.Unreliable);
        hasStreamed = true;
    }

    public void Stop() => transport.Stop();

    private void OnConnected(NetPeer peer)
    {
        server = peer;
        Send(new Request.Join(JoinMode.JoinOrCreate, room, [], new RoomOptions { MaxPlayers = 7 }, "Load", []));
    }

    private void Send(Request request) => server?.Send(request.Write(writer.Reset()).Written, DeliveryMethod.ReliableOrdered);

    private void Receive(ReadOnlySpan<byte> message)
    {
        if (StreamHeader.Opens(message))
        {
            var reader = new WireReader(message);
            StreamHeader.Read(ref reader);
            if (IsMeasuring)
            {
                delays.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(reader.Rest)).TotalMilliseconds);
            }
        }
        else if (Notice.Read(message) is Notice.Joined joined)
        {
            View = ViewIds.Of(joined.Actor, 1);
            Send(new Request.Spawn(new SpawnOrder(View, "car", default, Quaternion.Identity)));
        }
    }
}
