using System.Collections.Concurrent;
using System.Net;
using LiteNetLib.Layers;
using Microsoft.Extensions.Logging;
using TUVA.Protocol;
using TUVA.Server.Rooms;
using TUVA.Server.Testing;

namespace TUVA.Server.Tests.Hostile;

/// <summary>A relay on a free loopback port, its log, and peers that each call from an address of their own.</summary>
public sealed class HostileRelay : IDisposable
{
    private readonly List<RelayPeer> peers = [];
    private int lastAddress;

    public HostileRelay() => Relay = RoomRelay.Start(IPAddress.Loopback, 0, Log);

    public RoomRelay Relay { get; }

    public LogLines Log { get; } = new();

    /// <summary>A loopback address that no peer has used yet.</summary>
    public IPAddress NewAddress()
    {
        var number = ++lastAddress;
        return new IPAddress([127, 0, (byte)(1 + (number / 250)), (byte)(1 + (number % 250))]);
    }

    public RelayPeer Connect(IPAddress? from = null, PacketLayerBase? layer = null)
    {
        var peer = new RelayPeer(Relay.Port, from: from ?? NewAddress(), layer: layer);
        lock (peers)
        {
            peers.Add(peer);
        }

        return peer;
    }

    public RelayPeer InRoom(string room = "room", int maxPlayers = 4)
    {
        var peer = Connect();
        Assert.IsType<Notice.Joined>(peer.Join(room, options: new RoomOptions { MaxPlayers = maxPlayers }));
        return peer;
    }

    public void Dispose()
    {
        Parallel.ForEach(peers, peer => peer.Dispose());
        Relay.Dispose();
    }

    /// <summary>What the relay logged, as formatted lines.</summary>
    public sealed class LogLines : ILogger
    {
        private readonly ConcurrentQueue<string> lines = new();

        public IReadOnlyCollection<string> Lines => lines;

        public int CountOf(string text) => lines.Count(line => line.Contains(text, StringComparison.Ordinal));

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{logLevel}: {formatter(state, exception)} {exception?.GetType().Name}");
    }
}
