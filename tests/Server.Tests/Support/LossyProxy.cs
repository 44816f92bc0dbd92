using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace TUVA.Server.Testing;

/// <summary>A bad line to a local UDP port: in each direction it delays every datagram and loses a share of them.</summary>
public sealed class LossyProxy : IDisposable
{
    private readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> lines = new();
    private readonly CancellationTokenSource stop = new();
    private readonly TimeSpan delay;
    private readonly double loss;

    public LossyProxy(int serverPort, TimeSpan delay, double loss)
    {
        (this.delay, this.loss) = (delay, loss);
        var server = new IPEndPoint(IPAddress.Loopback, serverPort);
        Task.Run(() => Pump(front, datagram => lines.GetOrAdd(datagram.RemoteEndPoint, OpenLine).Send(datagram.Buffer, server)));
    }

    public Uri Address => new($"http://{front.Client.LocalEndPoint}");

    public void Dispose()
    {
        stop.Cancel();
        front.Dispose();
        foreach (var line in lines.Values)
        {
            line.Dispose();
        }
    }

    private UdpClient OpenLine(IPEndPoint client)
    {
        var line = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Task.Run(() => Pump(line, datagram => front.Send(datagram.Buffer, client)));
        return line;
    }

    private async Task Pump(UdpClient from, Action<UdpReceiveResult> pass)
    {
        while (!stop.IsCancellationRequested)
        {
            var datagram = await from.ReceiveAsync(stop.Token);
            if (Random.Shared.NextDouble() >= loss)
            {
                _ = Task.Delay(delay, stop.Token).ContinueWith(_ => pass(datagram), TaskContinuationOptions.NotOnCanceled);
            }
        }
    }
}
