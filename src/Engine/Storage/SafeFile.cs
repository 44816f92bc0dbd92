using System.Text;

namespace TUVA.Engine;

/// <summary>File operations that never leave half a file behind or throw a player's data away.</summary>
public static class SafeFile
{
    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file in one step: a kill or a full disk at any moment leaves the old text or the new.</summary>
    public static void Write(string path, string text)
    {
        // Two copies of the game may share a data folder, so each writes a file of its own.
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>Renames a damaged file to a name that is still free, and gives that name.</summary>
    public static string SetAside(string path)
    {
        var aside = $"{path}.damaged";
        for (var number = 2; File.Exists(aside); number++)
        {
            aside = $"{path}.damaged-{number}";
        }

        File.Move(path, aside);
        return aside;
    }
}
