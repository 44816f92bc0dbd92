using System.Text;

namespace TUVA.Engine;

/// <summary>
/// Writes the <see cref="Log"/> to "game.log" in a folder. A full file becomes "game.previous.log", and a new one begins.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly long maxBytes;

    /// <summary>Kept open, since some lines come in every physics step, and unbuffered, so that a crash loses none.</summary>
    private FileStream? file;

    /// <summary>Another thread may already be on its way into <see cref="Write"/> when the file is closed.</summary>
    private bool isClosed;

    public LogFile(string folder, long maxBytes = 1 << 20)
    {
        path = Path.Combine(folder, "game.log");
        this.maxBytes = maxBytes;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            isClosed = true;
            Close();
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}{Environment.NewLine}");
        lock (gate)
        {
            if (isClosed)
            {
                return;
            }

            try
            {
                OpenAtEnd().Write(line);
            }
            catch (Exception exception) when (SafeFile.IsFileFault(exception))
            {
                // There is nowhere left to report this, and a full disk must not stop the game.
                Close();
            }
        }
    }

    /// <summary>The end is looked for each time, since another copy of the game may be writing to the same file.</summary>
    private FileStream OpenAtEnd()
    {
        file ??= Open();
        if (file.Seek(0, SeekOrigin.End) >= maxBytes)
        {
            Close();
            File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
            file = Open();
        }

        return file;
    }

    private FileStream Open() =>
        new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
