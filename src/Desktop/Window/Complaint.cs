using System.Runtime.InteropServices;

namespace TUVA.Desktop;

/// <summary>
/// Tells the player, in one line, why the game cannot go on: on the console, and on Windows, where the game has none, in a
/// message box as well.
/// </summary>
internal static partial class Complaint
{
    private const uint ErrorIcon = 0x10;

    public static void Tell(string message)
    {
        Log.Info($"The player was told: {message}");
        Console.Error.WriteLine(message);
        if (OperatingSystem.IsWindows())
        {
            _ = MessageBox(0, message, "TUVA Drive", ErrorIcon);
        }
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(nint owner, string text, string caption, uint type);
}
