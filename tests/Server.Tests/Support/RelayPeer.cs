using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;
using TUVA.Protocol;

namespace TUVA.Server.Testing;

/// <summary>A bare client of the room relay, which sends whatever it is told to, allowed or not.</summary>
public sealed class RelayPeer : IDisposable
{
    private const int MostCalls = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly WireWriter writer = new();
    private readonly NetManager transport;
    private NetPeer server;
    private bool isConnected;
    private DisconnectReason? loss;
    private string transportReason = "";

    /// <param name="from">The loopback address to call from; 127.0.0.1 unless given.</param>
    /// <param name="layer">Rewrites the datagrams as they come and go, for a peer whose transport misbehaves.</param>
    public RelayPeer(int port, byte[]? greeting = null, IPAddress? from = null, PacketLayerBase? layer = null)
    {
        var listener = new EventBasedNetListener();
        listener.PeerConnectedEvent += _ => isConnected = true;
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            (loss, transportReason) = (info.Reason, $"{info.Reason} {info.SocketErrorCode}");
            End = (info.AdditionalData is { IsNull: false } data ? Handshake.ReadCause(data.GetRemainingBytesSpan()) : null)
                ?? DisconnectCause.Timeout;
        };
        listener.NetworkReceiveEvent += (_, reader, _, _) => Receive(reader.GetRemainingBytesSpan());
        transport = new NetManager(listener, layer)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = 60_000,
            MaxConnectAttempts = 100,
        };
        transport.Start(from ?? IPAddress.Loopback, IPAddress.IPv6None, 0);

        // The transport sends its acceptance a moment before it files the new peer, so a relay on a busy machine can take
        // the peer's first packets for a stranger's and hang up. A peer that it has not yet answered calls again.
        var address = new IPEndPoint(IPAddress.Loopback, port);
        for (var calls = 1; ; calls++)
        {
            (isConnected, End, loss) = (false, null, null);
            server = transport.Connect(address, greeting ?? Handshake.Greeting);
            WaitUntil(() => isConnected || End is not null);
            if (isConnected)
            {
                Send(EmptyJoin);
                WaitUntil(() => End is not null || Inbox.Count > 0);
            }

            if (loss != DisconnectReason.PeerNotFound || calls == MostCalls)
            {
                Inbox.Clear();
                return;
            }
        }
    }

    public event Action<StreamHeader, ReadOnlySpan<byte>>? StreamReceived;

    /// <summary>The notices that have arrived and have not been taken.</summary>
    public List<Notice> Inbox { get; } = [];

    public DisconnectCause? End { get; private set; }

    /// <summary>Bytes of the notices that have arrived.</summary>
    public long NoticeBytes { get; private set; }

    public int Actor { get; private set; }

    /// <summary>Called while waiting, for a test whose other side needs frames to be run.</summary>
    public Action Idle { get; set; } = () => Thread.Sleep(1);

    public void Send(Request request) => Send(request.Write(writer.Reset()).Written);

    public void Send(ReadOnlySpan<byte> message, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        server.Send(message, delivery);
        transport.TriggerUpdate();
    }

    public void Stream(
        StreamHeader header, ReadOnlySpan<byte> values, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        Send(header.Write(writer.Reset()).Bytes(values).Written, delivery);

    public void Call(int viewId, string method, CallTarget target, params object[] arguments) =>
        Send(new Request.Call(target, new Invocation(viewId, method, arguments)));

    /// <summary>Instantiates a template under this player's view of that number, and gives the view's id.</summary>
    public int Spawn(string template, int number = 1)
    {
        var viewId = ViewIds.Of(Actor, number);
        Send(new Request.Spawn(new SpawnOrder(viewId, template, default, System.Numerics.Quaternion.Identity)));
        return viewId;
    }

    /// <summary>Gives the relay's answer: <see cref="Notice.Joined"/> or <see cref="Notice.JoinFailed"/>.</summary>
    public Notice Join(
        string room, JoinMode mode = JoinMode.JoinOrCreate, RoomOptions? options = null, string nickname = "Ada",
        PropertySet? wanted = null)
    {
        Send(new Request.Join(mode, room, wanted ?? [], options ?? new RoomOptions(), nickname, []));
        var answer = Take<Notice>(notice => notice is Notice.Joined or Notice.JoinFailed);
        Actor = answer is Notice.Joined joined ? joined.Actor : Actor;
        return answer;
    }

    /// <summary>Waits for the first such notice and takes it out of the inbox.</summary>
    public T Take<T>(Func<T, bool>? matches = null)
        where T : Notice
    {
        T? found = null;
        WaitUntil(() => (found = Inbox.OfType<T>().FirstOrDefault(matches ?? (_ => true))) is not null);
        Inbox.RemoveAt(Inbox.FindIndex(notice => ReferenceEquals(notice, found)));
        return found!;
    }

    /// <summary>
    /// In a room: returns once the relay has dealt with all that was sent, and all it sent here before has arrived.
    /// </summary>
    public void Settle()
    {
        Send(EmptyJoin);
        Take<Notice.JoinFailed>();
    }

    /// <summary>As <see cref="Settle"/>, for a peer that the relay may have dropped meanwhile; false when it has.</summary>
    public bool SettleUnlessDropped()
    {
        Send(EmptyJoin);
        Notice.JoinFailed? answer = null;
        WaitUntil(() => End is not null || (answer = Inbox.OfType<Notice.JoinFailed>().FirstOrDefault()) is not null);
        Inbox.Remove(answer!);
        return End is null;
    }

    public void Poll() => transport.PollEvents();

    public void WaitUntil(Func<bool> condition)
    {
        var start = Stopwatch.GetTimestamp();
        for (Poll(); !condition(); Poll())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                throw new TimeoutException(
                    $"The relay did not answer as expected. End: {End} ({transportReason}). Inbox: {string.Join(", ", Inbox)}");
            }

            Idle();
        }
    }

    public void Dispose() => transport.Stop();

    /// <summary>A join that fails, since no room has an empty name: its answer shows that all before it was read.</summary>
    private static Request EmptyJoin => new Request.Join(JoinMode.Join, "", [], new RoomOptions(), "", []);

    private void Receive(ReadOnlySpan<byte> message)
    {
        if (StreamHeader.Opens(message))
        {
            var reader = new WireReader(message);
            var header = StreamHeader.Read(ref reader);
            StreamReceived?.Invoke(header, reader.Rest);
        }
        else
        {
            NoticeBytes += message.Length;
            Inbox.Add(Notice.Read(message));
        }
    }
}
