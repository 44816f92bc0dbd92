using System.Diagnostics;

namespace TUVA.Services;

/// <summary>
/// Times the line to the server with echoes of its own, which go unreliably: the transport's own figure counts the
/// resending of a lost message as travel, and on a lossy line it comes out at several times the truth.
/// </summary>
public sealed class LineTimer
{
    private const double SecondsBetweenEchoes = 0.5;

    /// <summary>The echoes that count. A late one does not move the median of so many, and a change of line soon does.</summary>
    private const int Samples = 15;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly int[] roundTrips = new int[Samples];
    private readonly int[] sorted = new int[Samples];
    private int count;
    private int next;
    private double nextEcho;

    /// <summary>Milliseconds there and back, or null before the first echo has come back.</summary>
    public int? RoundTrip { get; private set; }

    /// <summary>The echo to send now, if one is due.</summary>
    public Request.Echo? EchoWhenDue()
    {
        if (clock.Elapsed.TotalSeconds < nextEcho)
        {
            return null;
        }

        nextEcho = clock.Elapsed.TotalSeconds + SecondsBetweenEchoes;
        return new Request.Echo(Milliseconds);
    }

    public void Take(Notice.Echoed echo)
    {
        var roundTrip = Milliseconds - echo.Stamp;
        if (roundTrip is < 0 or > Handshake.SilenceMilliseconds)
        {
            return;
        }

        roundTrips[next] = roundTrip;
        next = (next + 1) % Samples;
        count = Math.Min(count + 1, Samples);
        roundTrips.AsSpan(0, count).CopyTo(sorted);
        Array.Sort(sorted, 0, count);
        RoundTrip = sorted[count / 2];
    }

    private int Milliseconds => (int)clock.ElapsedMilliseconds;
}
