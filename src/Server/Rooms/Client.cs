using LiteNetLib;

namespace TUVA.Server.Rooms;

/// <summary>One connection to the relay.</summary>
internal sealed class Client(NetPeer peer)
{
    /// <summary>Reliable packets that may wait for a client before it counts as unable to keep up.</summary>
    private const int LongestBacklog = 8192;

    private readonly WireWriter writer = new();

    /// <summary>Twice what a master needs to stream a full grid of rivals.</summary>
    public TokenBucket StreamAllowance { get; } = new(perSecond: 800, burst: 4000);

    public TokenBucket RequestAllowance { get; } = new(perSecond: 200, burst: 1000);

    /// <summary>The client's place in a room, while it is in one.</summary>
    public Member? Member { get; set; }

    public bool IsDropped { get; private set; }

    public bool IsFarBehind => peer.GetPacketsCountInReliableQueue(0, ordered: true) > LongestBacklog;

    public void Send(Notice notice, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        Send(notice.Write(writer.Reset()).Written, delivery);

    public void Send(ReadOnlySpan<byte> message, DeliveryMethod delivery) => peer.Send(message, delivery);

    public void Drop(DisconnectCause cause)
    {
        IsDropped = true;
        peer.Disconnect([(byte)cause]);
    }
}
