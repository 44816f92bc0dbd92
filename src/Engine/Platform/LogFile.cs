namespace TUVA.Engine;

/// <summary>Writes the <see cref="Log"/> to "game.log" in a folder. A full file becomes "game.previous.log", and a new one begins.</summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly long maxBytes;

    public LogFile(string folder, long maxBytes = 1 << 20)
    {
        path = Path.Combine(folder, "game.log");
        this.maxBytes = maxBytes;
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                {
                    File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
                }

                File.AppendAllText(path, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}{Environment.NewLine}");
            }
            catch (Exception exception) when (SafeFile.IsFileFault(exception))
            {
                // There is nowhere left to report this, and a full disk must not stop the game.
            }
        }
    }
}
