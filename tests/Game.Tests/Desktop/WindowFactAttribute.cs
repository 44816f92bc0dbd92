using Xunit.Sdk;

namespace TUVA.Game.Tests.Desktop;

/// <summary>
/// A test that opens a window. Some platforms let only a process's main thread open one, and the test runner keeps that
/// thread for itself, so each such test runs alone in a process of its own, on that process's main thread
/// (<see cref="WindowTestProcess"/>). On Linux it needs a display, which scripts/test supplies, and fails without one.
/// </summary>
[XunitTestCaseDiscoverer("TUVA.Game.Tests.Desktop.WindowTestCaseDiscoverer", "TUVA.Game.Tests")]
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Fails at once, and says why, where there is no display to open the window on.</summary>
    public static void RequireDisplay() => Assert.False(
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
        "This test opens a window: run it under an X display, as scripts/test does.");
}
