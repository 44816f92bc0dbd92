namespace TUVA.Helper;

/// <summary>Saves a picture of the window on the player's desktop when a key is pressed.</summary>
public sealed class ScreenshotTaker : Component
{
    public Key screenshotKey = Key.P;
    public string screenshotFileName = "screenshot";

    protected override void OnFrame()
    {
        if (!Input.Pressed(screenshotKey) || InterfaceSystem.Current.Editing is not null)
        {
            return;
        }

        var desktop = Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory);
        var folder = desktop.Length > 0 ? desktop : App.DataFolder;
        var path = Path.Combine(folder, $"{screenshotFileName}_{TimeProvider.System.GetLocalNow():yyyyMMdd_HHmmss}.png");
        App.ScreenshotPath = path;
        Log.Info($"Screenshot saved to: {path}");
    }
}
