using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace TUVA.Server.Http;

/// <summary>
/// A token bucket for each client address, for work that costs the server whoever asks for it. An IPv6 address counts by
/// its /64 network, which one household or host is given whole. The table keeps at most <see cref="Capacity"/> addresses
/// and forgets the one seen least recently to make room, so a flood from any number of addresses costs at most about
/// 200 bytes an entry, some 3 MB in all.
/// </summary>
/// <param name="name">What is limited, for the log.</param>
/// <param name="burst">What an address may take at once.</param>
/// <param name="perSecond">What comes back each second, up to the burst.</param>
internal sealed class AddressLimiter(string name, double burst, double perSecond, TimeProvider clock, ILogger log)
{
    public const int Capacity = 16_384;

    private readonly Dictionary<UInt128, LinkedListNode<Bucket>> table = [];
    private readonly LinkedList<Bucket> byLastUse = [];
    private readonly Lock gate = new();

    public double Burst => burst;

    /// <summary>Takes the cost from the address's bucket, or refuses with 429 and takes nothing.</summary>
    public void Take(IPAddress? address, double cost = 1)
    {
        Refusal.Unless(
            TryTake(address, cost),
            $"Too many requests ({name}). Try again in a minute.",
            StatusCodes.Status429TooManyRequests);
    }

    public bool TryTake(IPAddress? address, double cost = 1)
    {
        var key = KeyOf(address ?? IPAddress.None);
        var now = clock.GetTimestamp();
        bool isFirstRefusal;
        lock (gate)
        {
            var node = Find(key, now);
            var bucket = node.Value;
            var refill = clock.GetElapsedTime(bucket.FilledAt, now).TotalSeconds * perSecond;
            bucket.Tokens = Math.Min(burst, bucket.Tokens + refill);
            bucket.FilledAt = now;
            if (bucket.Tokens >= cost)
            {
                bucket.Tokens -= cost;
                bucket.IsRefusing = false;
                return true;
            }

            isFirstRefusal = !bucket.IsRefusing;
            bucket.IsRefusing = true;
        }

        if (isFirstRefusal)
        {
            log.LogWarning("Refusing {Address}: too many requests ({What})", address, name);
        }

        return false;
    }

    private LinkedListNode<Bucket> Find(UInt128 key, long now)
    {
        if (table.TryGetValue(key, out var node))
        {
            byLastUse.Remove(node);
        }
        else
        {
            if (table.Count >= Capacity)
            {
                table.Remove(byLastUse.Last!.Value.Key);
                byLastUse.RemoveLast();
            }

            node = new LinkedListNode<Bucket>(new Bucket(key) { Tokens = burst, FilledAt = now });
            table[key] = node;
        }

        byLastUse.AddFirst(node);
        return node;
    }

    private static UInt128 KeyOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        Span<byte> bytes = stackalloc byte[16];
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            address.TryWriteBytes(bytes[12..], out _);
            return new UInt128(0, BinaryPrimitives.ReadUInt32BigEndian(bytes[12..]));
        }

        address.TryWriteBytes(bytes, out _);
        return new UInt128(BinaryPrimitives.ReadUInt64BigEndian(bytes), 1UL << 63);
    }

    private sealed class Bucket(UInt128 key)
    {
        public UInt128 Key => key;

        public double Tokens { get; set; }

        public long FilledAt { get; set; }

        public bool IsRefusing { get; set; }
    }
}
