namespace TUVA.Desktop;

/// <summary>
/// Keeps a second copy of the game from writing into the same data folder, where one copy would silently undo what the other
/// saved. The system lets the lock go when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream file;

    /// <exception cref="LaunchException">Another copy of the game holds the folder.</exception>
    public DataFolderLock(string folder)
    {
        try
        {
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception)
        {
            throw new LaunchException(
                $"Another copy of the game is using the data folder \"{folder}\". Close that copy first, or start this one " +
                "with --data-dir and a folder of its own.", exception);
        }
    }

    public void Dispose() => file.Dispose();
}
