using System.Buffers.Binary;
using System.Net;
using LiteNetLib.Layers;

namespace TUVA.Server.Rooms;

/// <summary>
/// Looks at every datagram before the transport does, and refuses the fragments that would make it hold more of a
/// message that never ends than an honest client can leave open. The transport keeps each fragment until its message is
/// whole, and sets itself no limit. Runs on the transport's receiving threads; the relay asks it for offenders.
/// </summary>
internal sealed class FragmentGuard() : PacketLayerBase(0)
{
    /// <summary>A request in fragments of the smallest datagram that the transport tries, with room to spare.</summary>
    public const int MostFragments = 16;

    /// <summary>Messages of one peer that may be arriving at a time: the transport's reliable window holds no more.</summary>
    public const int MostOpenOfPeer = 32;

    public const int MostOpenInTotal = 4096;

    /// <summary>Milliseconds in which an honest client's transport sends all of a message, lost fragments included.</summary>
    public const int PatienceMilliseconds = 8000;

    // The transport's header: a property byte whose top bit marks a fragment, and for a fragment of a channel's message
    // its sequence, channel, message id, part and number of parts.
    private const int PropertyMask = 0x1F;
    private const int FragmentedFlag = 0x80;
    private const int ChanneledProperty = 1;
    private const int MergedProperty = 13;
    private const int FragmentHeaderBytes = 10;
    private const int CompletedKept = 64;

    private readonly Lock turn = new();
    private readonly Dictionary<IPEndPoint, Sender> senders = new(EndPoints.Comparer);
    private readonly List<IPEndPoint> offenders = [];
    private int openInTotal;

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (!IsAllowed(endPoint, data.AsSpan(0, length)))
        {
            length = 0;
        }
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
    }

    /// <summary>The peers that broke the rules or left a message unfinished for too long, since the last call.</summary>
    public IPEndPoint[] TakeOffenders()
    {
        lock (turn)
        {
            var now = Environment.TickCount64;
            foreach ((var endPoint, var sender) in senders)
            {
                if (sender.OldestOpen() is { } since && now - since > PatienceMilliseconds)
                {
                    Offend(endPoint, sender);
                }
            }

            IPEndPoint[] taken = [.. offenders];
            offenders.Clear();
            return taken;
        }
    }

    /// <summary>Starts to watch a connected peer. A stranger's datagrams are the transport's to drop.</summary>
    public void Watch(IPEndPoint endPoint)
    {
        lock (turn)
        {
            Drop(endPoint);
            senders[EndPoints.Copy(endPoint)] = new Sender();
        }
    }

    public void Forget(IPEndPoint endPoint)
    {
        lock (turn)
        {
            Drop(endPoint);
        }
    }

    private void Drop(IPEndPoint endPoint)
    {
        if (senders.Remove(endPoint, out var sender))
        {
            openInTotal -= sender.Open.Count;
        }
    }

    private bool IsAllowed(IPEndPoint endPoint, ReadOnlySpan<byte> datagram)
    {
        if (datagram.IsEmpty)
        {
            return true;
        }

        if ((datagram[0] & PropertyMask) == MergedProperty)
        {
            for (var rest = datagram[1..]; rest.Length >= sizeof(ushort);)
            {
                var size = Math.Min(BinaryPrimitives.ReadUInt16LittleEndian(rest), rest.Length - sizeof(ushort));
                if (!IsAllowed(endPoint, rest.Slice(sizeof(ushort), size)))
                {
                    return false;
                }

                rest = rest[(sizeof(ushort) + size)..];
            }

            return true;
        }

        var isFragment = (datagram[0] & PropertyMask) == ChanneledProperty && (datagram[0] & FragmentedFlag) != 0;
        return !isFragment || datagram.Length < FragmentHeaderBytes || TakeFragment(endPoint, datagram);
    }

    private bool TakeFragment(IPEndPoint endPoint, ReadOnlySpan<byte> datagram)
    {
        var id = BinaryPrimitives.ReadUInt16LittleEndian(datagram[4..]);
        var part = BinaryPrimitives.ReadUInt16LittleEndian(datagram[6..]);
        var total = BinaryPrimitives.ReadUInt16LittleEndian(datagram[8..]);
        lock (turn)
        {
            if (!senders.TryGetValue(endPoint, out var sender))
            {
                // A stranger's, which the transport drops.
                return true;
            }

            if (sender.IsOffender || total > MostFragments || part >= total)
            {
                return Offend(endPoint, sender);
            }

            if (sender.Completed.Contains(id))
            {
                // A copy sent again before the acknowledgement arrived, which the transport recognises and drops.
                return true;
            }

            if (!sender.Open.TryGetValue(id, out var message))
            {
                if (sender.Open.Count >= MostOpenOfPeer)
                {
                    return Offend(endPoint, sender);
                }

                if (openInTotal >= MostOpenInTotal)
                {
                    return false;
                }

                message = new OpenMessage(total, Environment.TickCount64);
                sender.Open[id] = message;
                openInTotal++;
            }

            if (message.Total != total)
            {
                return Offend(endPoint, sender);
            }

            message.Parts |= 1 << part;
            if (message.Parts == (1 << total) - 1)
            {
                sender.Open.Remove(id);
                openInTotal--;
                sender.Complete(id);
            }

            return true;
        }
    }

    private bool Offend(IPEndPoint endPoint, Sender sender)
    {
        if (!sender.IsOffender)
        {
            sender.IsOffender = true;
            offenders.Add(EndPoints.Copy(endPoint));
        }

        return false;
    }

    private sealed class Sender
    {
        private readonly Queue<ushort> completedInOrder = new();

        public Dictionary<ushort, OpenMessage> Open { get; } = [];

        public HashSet<ushort> Completed { get; } = [];

        public bool IsOffender { get; set; }

        public long? OldestOpen()
        {
            long? oldest = null;
            foreach (var message in Open.Values)
            {
                oldest = Math.Min(oldest ?? long.MaxValue, message.Since);
            }

            return oldest;
        }

        public void Complete(ushort id)
        {
            Completed.Add(id);
            completedInOrder.Enqueue(id);
            if (completedInOrder.Count > CompletedKept)
            {
                Completed.Remove(completedInOrder.Dequeue());
            }
        }
    }

    private sealed class OpenMessage(ushort total, long since)
    {
        public ushort Total => total;

        public long Since => since;

        public int Parts { get; set; }
    }
}
