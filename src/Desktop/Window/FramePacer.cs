using System.Diagnostics;

namespace TUVA.Desktop;

/// <summary>Spaces frames evenly, and says how long each one was.</summary>
public sealed class FramePacer
{
    /// <summary>Seconds by which a sleep may overrun; the last of a wait is spent awake.</summary>
    private const double SleepSlack = 0.0012;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double due;
    private double last;

    /// <summary>
    /// Returns the seconds since the last call. A frame that came late is not made up for by hurrying the next ones.
    /// </summary>
    public float WaitForNextFrame(int framesPerSecond)
    {
        due = Math.Max(framesPerSecond > 0 ? due + 1.0 / framesPerSecond : 0, clock.Elapsed.TotalSeconds);
        while (due - clock.Elapsed.TotalSeconds is var left and > 0)
        {
            Thread.Sleep((int)(Math.Max(0, left - SleepSlack) * 1000));
        }

        var now = clock.Elapsed.TotalSeconds;
        (var length, last) = (now - last, now);
        return (float)length;
    }
}
