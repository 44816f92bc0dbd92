using Raylib_cs;

namespace TUVA.Desktop;

/// <summary>Gives the open window the game's icon, for its title bar, the task bar and the switcher.</summary>
internal static unsafe class WindowIcon
{
    public static void Set()
    {
        var pixels = GameIcon.Draw(GameIcon.WindowSize);
        fixed (byte* data = pixels)
        {
            // The window keeps a copy of the picture, so the pixels need outlive only this call.
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = GameIcon.WindowSize,
                Height = GameIcon.WindowSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
