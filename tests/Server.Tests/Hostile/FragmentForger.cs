using System.Buffers.Binary;
using System.Net;
using LiteNetLib.Layers;

namespace TUVA.Server.Tests.Hostile;

/// <summary>
/// A client transport that lies in the header of each fragment it sends: it is given the fragment's message id, part
/// and number of parts, and gives the ones to send.
/// </summary>
public sealed class FragmentForger(Func<ushort, ushort, ushort, (ushort Id, ushort Total)> forge) : PacketLayerBase(0)
{
    private const int PropertyMask = 0x1F;
    private const int FragmentedFlag = 0x80;

    public static FragmentForger EndlessMessages()
    {
        ushort next = 0;
        return new FragmentForger((_, _, _) => (next++, 2048));
    }

    /// <summary>Every message's last part goes under a new id, so that the message it belongs to never ends.</summary>
    public static FragmentForger MissingLastParts()
    {
        ushort next = 30_000;
        return new FragmentForger((id, part, total) => (part == total - 1 ? next++ : id, total));
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) =>
        Forge(data.AsSpan(offset, length));

    private void Forge(Span<byte> packet)
    {
        switch (packet)
        {
            case [var property, ..] when (property & PropertyMask) == 13:
                for (var rest = packet[1..]; rest.Length >= 2;)
                {
                    var size = Math.Min(BinaryPrimitives.ReadUInt16LittleEndian(rest), rest.Length - 2);
                    Forge(rest.Slice(2, size));
                    rest = rest[(2 + size)..];
                }

                break;
            case [var property, ..] when (property & PropertyMask) == 1 && (property & FragmentedFlag) != 0
                && packet.Length >= 10:
                (var id, var total) = forge(
                    BinaryPrimitives.ReadUInt16LittleEndian(packet[4..]), BinaryPrimitives.ReadUInt16LittleEndian(packet[6..]),
                    BinaryPrimitives.ReadUInt16LittleEndian(packet[8..]));
                BinaryPrimitives.WriteUInt16LittleEndian(packet[4..], id);
                BinaryPrimitives.WriteUInt16LittleEndian(packet[8..], total);
                break;
        }
    }
}
