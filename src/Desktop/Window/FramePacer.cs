using System.Diagnostics;

namespace TUVA.Desktop;

/// <summary>Spaces frames evenly, and says how long each one was.</summary>
public sealed class FramePacer
{
    private readonly PreciseSleep sleep = PreciseSleep.Create();
    private readonly long start = Stopwatch.GetTimestamp();
    private double due;
    private long last;

    public FramePacer() => last = start;

    /// <summary>
    /// Returns the seconds since the last call. A frame that came late is not made up for by hurrying the next ones.
    /// </summary>
    public float WaitForNextFrame(int framesPerSecond)
    {
        due = Math.Max(framesPerSecond > 0 ? due + (1.0 / framesPerSecond) : 0, Stopwatch.GetElapsedTime(start).TotalSeconds);
        sleep.Until(start + (long)(due * Stopwatch.Frequency));
        var now = Stopwatch.GetTimestamp();
        (var length, last) = (now - last, now);
        return (float)((double)length / Stopwatch.Frequency);
    }
}
