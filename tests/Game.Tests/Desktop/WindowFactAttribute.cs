namespace TUVA.Game.Tests.Desktop;

/// <summary>
/// A test that opens a window. Only X11 allows that off the main thread, so elsewhere it cannot run at all; on Linux it
/// needs a display, which scripts/test supplies, and fails without one.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Only X11 opens a window off the main thread.";
        }
    }

    /// <summary>Fails at once, and says why, where there is no display to open the window on.</summary>
    public static void RequireDisplay() => Assert.False(
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
        "This test opens a window: run it under an X display, as scripts/test does.");
}
