using System.Net;

namespace TUVA.Server.Rooms;

/// <summary>
/// Addresses with ports, compared by their value alone: the transport hands out its peers as end points of a type of
/// its own, whose hash is not that of a plain one.
/// </summary>
internal static class EndPoints
{
    public static IEqualityComparer<IPEndPoint> Comparer { get; } = EqualityComparer<IPEndPoint>.Create(
        (one, other) => one?.Port == other?.Port && Equals(one?.Address, other?.Address),
        endPoint => HashCode.Combine(endPoint.Address, endPoint.Port));

    public static IPEndPoint Copy(IPEndPoint endPoint) => new(endPoint.Address, endPoint.Port);
}
