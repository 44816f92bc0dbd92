using System.Diagnostics;
using TUVA.Desktop;

namespace TUVA.Game.Tests.Desktop;

public sealed class FramePacerTests
{
    private const int FramesPerSecond = 60;
    private const double Interval = 1.0 / FramesPerSecond;

    /// <summary>The pacer's own clock starts after this one, so neither bound can fail on a slow or busy machine.</summary>
    [Fact]
    public void No_frame_comes_before_it_is_due_and_a_late_one_does_not_hurry_the_next()
    {
        const double Rounding = 1e-6;
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer();
        for (var frame = 1; frame <= 5; frame++)
        {
            pacer.WaitForNextFrame(FramesPerSecond);
            Assert.InRange(clock.Elapsed.TotalSeconds, (frame * Interval) - Rounding, double.MaxValue);
        }

        Thread.Sleep(TimeSpan.FromSeconds(5 * Interval));
        var late = clock.Elapsed.TotalSeconds;
        pacer.WaitForNextFrame(FramesPerSecond);
        pacer.WaitForNextFrame(FramesPerSecond);

        Assert.InRange(clock.Elapsed.TotalSeconds, late + Interval - Rounding, double.MaxValue);
    }
}
