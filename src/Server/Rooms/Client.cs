using System.Net;
using LiteNetLib;

namespace TUVA.Server.Rooms;

/// <summary>One connection to the relay.</summary>
internal sealed class Client(NetPeer peer)
{
    /// <summary>
    /// Reliable packets that may wait for a client before it counts as unable to keep up: a join into the fullest room
    /// with the longest history takes a few hundred. With the largest datagram this bounds the queue at about 1.4 MiB.
    /// </summary>
    private const int LongestBacklog = 1024;

    private readonly WireWriter writer = new();

    /// <summary>Twice what a master needs to stream a full grid of rivals. Taken on the thread that receives streams.</summary>
    public TokenBucket StreamAllowance { get; } = new(perSecond: 800, burst: 4000);

    /// <summary>Also taken on the thread that receives the requests, before they are queued for the relay's own.</summary>
    public TokenBucket RequestAllowance { get; } = new(perSecond: 200, burst: 1000);

    /// <summary>Each entry into the lobby is answered with the whole room list.</summary>
    public TokenBucket ListAllowance { get; } = new(perSecond: 1, burst: 5);

    public NetPeer Peer => peer;

    public IPEndPoint EndPoint => peer;

    public IPAddress Address => peer.Address;

    /// <summary>The client's place in a room, while it is in one. Read also by the threads that pass streams on.</summary>
    public Member? Member
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    }

    public bool IsDropped
    {
        get => Volatile.Read(ref field);
        private set => Volatile.Write(ref field, value);
    }

    public bool IsFarBehind => peer.GetPacketsCountInReliableQueue(ordered: true) > LongestBacklog;

    public void Send(Notice notice, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        Send(notice.Write(writer.Reset()).Written, delivery);

    public void Send(ReadOnlySpan<byte> message, DeliveryMethod delivery) => peer.Send(message, delivery);

    public void Drop(DisconnectCause cause)
    {
        IsDropped = true;
        peer.Disconnect([(byte)cause]);
    }
}
