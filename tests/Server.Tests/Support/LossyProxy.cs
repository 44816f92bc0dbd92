using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace TUVA.Server.Testing;

/// <summary>
/// A bad line to a local UDP port: in each direction it delays every datagram and loses a share of them. Threads of its own
/// carry the datagrams, since on a busy machine the thread pool and its timers can fall a second behind, and the line would
/// then be far worse than it claims.
/// </summary>
public sealed class LossyProxy : IDisposable
{
    /// <summary>Seconds that a datagram may leave after it was due before the line counts as having stalled.</summary>
    private const double Slack = 0.05;

    private readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> lines = new();
    private readonly BlockingCollection<Datagram> inTransit = [];
    private readonly ConcurrentQueue<double> stalls = new();
    private readonly List<Thread> pumps = [];
    private readonly Thread frontPump;
    private readonly Thread courier;
    private readonly TimeSpan delay;
    private readonly double loss;
    private volatile bool isClosed;

    public LossyProxy(int serverPort, TimeSpan delay, double loss)
    {
        (this.delay, this.loss) = (delay, loss);
        var server = new IPEndPoint(IPAddress.Loopback, serverPort);
        courier = Start(Deliver);
        frontPump = Start(() => Pump(front, client => (lines.GetOrAdd(client, OpenLine), server)));
    }

    public Uri Address => new($"http://{front.Client.LocalEndPoint}");

    /// <summary>
    /// On the machine's clock in seconds, when each datagram that left late was due and when it left: the machine, not the
    /// line, is to blame for what happened about then.
    /// </summary>
    public IReadOnlyCollection<double> Stalls => stalls;

    public void Dispose()
    {
        isClosed = true;
        front.Dispose();
        frontPump.Join();
        foreach (var line in lines.Values)
        {
            line.Dispose();
        }

        pumps.ForEach(pump => pump.Join());
        inTransit.CompleteAdding();
        courier.Join();
        inTransit.Dispose();
    }

    private static double Now => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    private static Thread Start(Action run)
    {
        var thread = new Thread(() => run()) { Name = "Lossy line", IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>Opens the way back to a client, for the front's pump alone.</summary>
    private UdpClient OpenLine(IPEndPoint client)
    {
        var line = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        pumps.Add(Start(() => Pump(line, _ => (front, client))));
        return line;
    }

    /// <summary>Receives until the socket is closed, and sends on each datagram that is not lost, the way it is given.</summary>
    private void Pump(UdpClient from, Func<IPEndPoint, (UdpClient Via, IPEndPoint To)> wayOn)
    {
        while (!isClosed)
        {
            try
            {
                var sender = new IPEndPoint(IPAddress.Any, 0);
                var bytes = from.Receive(ref sender);
                if (Random.Shared.NextDouble() >= loss)
                {
                    (var via, var to) = wayOn(sender);
                    inTransit.Add(new Datagram(Now + delay.TotalSeconds, bytes, via, to));
                }
            }
            catch (Exception fault) when (fault is ObjectDisposedException or SocketException)
            {
                // A closed socket ends the pump; an error that a datagram brought back only loses that datagram.
            }
        }
    }

    /// <summary>Sends the datagrams in the order they came, each once its delay is over.</summary>
    private void Deliver()
    {
        foreach (var datagram in inTransit.GetConsumingEnumerable())
        {
            while (!isClosed && datagram.Due - Now is var left and > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left));
            }

            if (!isClosed && Now - datagram.Due > Slack)
            {
                stalls.Enqueue(datagram.Due);
                stalls.Enqueue(Now);
            }

            try
            {
                datagram.Via.Send(datagram.Bytes, datagram.To);
            }
            catch (Exception fault) when (fault is ObjectDisposedException or SocketException)
            {
                // The line is being taken down, or the other end has gone.
            }
        }
    }

    private readonly record struct Datagram(double Due, byte[] Bytes, UdpClient Via, IPEndPoint To);
}
