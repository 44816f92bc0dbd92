using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace TUVA.Server.Testing;

/// <summary>
/// A bad line to a local UDP port: in each direction it delays every datagram, by a time that may vary from one to the next
/// (so that a later one may overtake), and loses a share of them. Threads of its own
/// carry the datagrams, since on a busy machine the thread pool and its timers can fall a second behind, and the line would
/// then be far worse than it claims.
/// </summary>
public sealed class LossyProxy : IDisposable
{
    /// <summary>Seconds that a datagram may leave after it was due before the line counts as having stalled.</summary>
    private const double Slack = 0.05;

    private readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> lines = new();
    private readonly PriorityQueue<Datagram, double> inTransit = new();
    private readonly ConcurrentQueue<double> stalls = new();
    private readonly List<Thread> pumps = [];
    private readonly Thread frontPump;
    private readonly Thread courier;
    private readonly TimeSpan delay;
    private readonly TimeSpan jitter;
    private readonly double loss;
    private volatile bool isClosed;

    /// <param name="jitter">The most by which a datagram's delay is longer or shorter, all times in between as likely.</param>
    public LossyProxy(int serverPort, TimeSpan delay, double loss, TimeSpan jitter = default)
    {
        (this.delay, this.jitter, this.loss) = (delay, jitter, loss);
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
        lock (inTransit)
        {
            Monitor.Pulse(inTransit);
        }

        courier.Join();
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
                    var due = Now + delay.TotalSeconds + ((Random.Shared.NextDouble() * 2) - 1) * jitter.TotalSeconds;
                    lock (inTransit)
                    {
                        inTransit.Enqueue(new Datagram(due, bytes, via, to), due);
                        Monitor.Pulse(inTransit);
                    }
                }
            }
            catch (Exception fault) when (fault is ObjectDisposedException or SocketException)
            {
                // A closed socket ends the pump; an error that a datagram brought back only loses that datagram.
            }
        }
    }

    /// <summary>Sends each datagram once its delay is over, the one that is due first first.</summary>
    private void Deliver()
    {
        while (NextDue() is { } datagram)
        {
            if (Now - datagram.Due > Slack)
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

    /// <summary>Waits for the next datagram to fall due, and takes it; gives null once the line is closed.</summary>
    private Datagram? NextDue()
    {
        lock (inTransit)
        {
            while (!isClosed)
            {
                if (!inTransit.TryPeek(out _, out var due))
                {
                    Monitor.Wait(inTransit);
                }
                else if (due - Now is var left and > 0)
                {
                    Monitor.Wait(inTransit, TimeSpan.FromSeconds(left));
                }
                else
                {
                    return inTransit.Dequeue();
                }
            }

            return null;
        }
    }

    private readonly record struct Datagram(double Due, byte[] Bytes, UdpClient Via, IPEndPoint To);
}
