using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TUVA.Desktop;

/// <summary>
/// Sleeps until a moment of the <see cref="Stopwatch"/>'s clock with the finest timer that the system offers, so that a
/// thread wakes within a few tens of microseconds of it and spends none of the wait awake.
/// </summary>
internal abstract unsafe class PreciseSleep
{
    private const long NanosecondsPerSecond = 1_000_000_000;

    public static PreciseSleep Create() =>
        (OperatingSystem.IsWindows() ? (PreciseSleep?)WaitableTimerSleep.TryCreate()
            : OperatingSystem.IsLinux() ? DeadlineSleep.TryCreate()
            : IntervalSleep.TryCreate()) ?? new MillisecondSleep();

    /// <summary>Returns once the stopwatch has reached the timestamp; at once if it has.</summary>
    public void Until(long timestamp)
    {
        // A signal or a spurious wake-up can end a sleep early; the rest is slept again.
        for (long left; (left = timestamp - Stopwatch.GetTimestamp()) > 0;)
        {
            Sleep(left);
        }
    }

    /// <summary>Sleeps for about that many stopwatch ticks, or less.</summary>
    protected abstract void Sleep(long ticks);

    protected static long ToNanoseconds(long ticks) => (long)(ticks * ((double)NanosecondsPerSecond / Stopwatch.Frequency));

    private static nint FindInLibc(string function)
    {
        var name = OperatingSystem.IsLinux() ? "libc.so.6" : "libc.dylib";
        return NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, function, out var address)
            ? address
            : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;

        public static TimeSpec operator +(TimeSpec time, long nanoseconds)
        {
            var total = time.Nanoseconds + nanoseconds;
            return new TimeSpec
            {
                Seconds = (nint)(time.Seconds + (total / NanosecondsPerSecond)),
                Nanoseconds = (nint)(total % NanosecondsPerSecond),
            };
        }
    }

    /// <summary>
    /// Linux: to an absolute moment of the monotonic clock, which a sleep cut short by a signal keeps as its aim.
    /// </summary>
    private sealed class DeadlineSleep(
        delegate* unmanaged<int, TimeSpec*, int> readClock,
        delegate* unmanaged<int, int, TimeSpec*, TimeSpec*, int> sleepUntil) : PreciseSleep
    {
        private const int MonotonicClock = 1, AbsoluteTime = 1, Interrupted = 4;

        public static DeadlineSleep? TryCreate() =>
            FindInLibc("clock_gettime") is not 0 and var read && FindInLibc("clock_nanosleep") is not 0 and var sleep
                ? new DeadlineSleep(
                    (delegate* unmanaged<int, TimeSpec*, int>)read,
                    (delegate* unmanaged<int, int, TimeSpec*, TimeSpec*, int>)sleep)
                : null;

        protected override void Sleep(long ticks)
        {
            TimeSpec now;
            if (readClock(MonotonicClock, &now) != 0)
            {
                Thread.Sleep(1);
                return;
            }

            var deadline = now + ToNanoseconds(ticks);
            if (sleepUntil(MonotonicClock, AbsoluteTime, &deadline, null) is not (0 or Interrupted))
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Other Unix systems, which have no sleep to an absolute moment: for the time that is left.</summary>
    private sealed class IntervalSleep(delegate* unmanaged<TimeSpec*, TimeSpec*, int> sleepFor) : PreciseSleep
    {
        public static IntervalSleep? TryCreate() =>
            FindInLibc("nanosleep") is not 0 and var sleep
                ? new IntervalSleep((delegate* unmanaged<TimeSpec*, TimeSpec*, int>)sleep)
                : null;

        protected override void Sleep(long ticks)
        {
            var interval = default(TimeSpec) + ToNanoseconds(ticks);
            sleepFor(&interval, null);
        }
    }

    /// <summary>Windows: a high-resolution waitable timer, where the system has them (since Windows 10, 1803).</summary>
    private sealed class WaitableTimerSleep(
        SafeWaitHandle timer,
        delegate* unmanaged<nint, long*, int, nint, nint, int, int> setTimer,
        delegate* unmanaged<nint, uint, uint> waitFor) : PreciseSleep
    {
        private const uint HighResolution = 0x2, AllAccess = 0x1F0003, Forever = uint.MaxValue;
        private const long NanosecondsPerUnit = 100;

        public static WaitableTimerSleep? TryCreate()
        {
            if (!NativeLibrary.TryLoad("kernel32.dll", out var kernel)
                || !NativeLibrary.TryGetExport(kernel, "CreateWaitableTimerExW", out var create)
                || !NativeLibrary.TryGetExport(kernel, "SetWaitableTimer", out var set)
                || !NativeLibrary.TryGetExport(kernel, "WaitForSingleObject", out var wait))
            {
                return null;
            }

            var handle = ((delegate* unmanaged<nint, nint, uint, uint, nint>)create)(0, 0, HighResolution, AllAccess);
            return handle == 0
                ? null
                : new WaitableTimerSleep(
                    new SafeWaitHandle(handle, ownsHandle: true),
                    (delegate* unmanaged<nint, long*, int, nint, nint, int, int>)set,
                    (delegate* unmanaged<nint, uint, uint>)wait);
        }

        protected override void Sleep(long ticks)
        {
            // A negative due time is relative, in units of 100 ns.
            var due = -Math.Max(1, ToNanoseconds(ticks) / NanosecondsPerUnit);
            var handle = timer.DangerousGetHandle();
            if (setTimer(handle, &due, 0, 0, 0, 0) == 0 || waitFor(handle, Forever) != 0)
            {
                Thread.Sleep(1);
            }

            GC.KeepAlive(timer);
        }
    }

    /// <summary>Where there is no finer timer: whole milliseconds, rounded up so as never to wait awake.</summary>
    private sealed class MillisecondSleep : PreciseSleep
    {
        protected override void Sleep(long ticks) =>
            Thread.Sleep((int)Math.Ceiling(ticks * 1000.0 / Stopwatch.Frequency));
    }
}
