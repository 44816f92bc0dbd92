namespace TUVA.Game.Tests.Desktop;

/// <summary>A test that opens a window. Only X11 allows that off the main thread; scripts/test supplies a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "There is no X display.";
        }
    }
}
