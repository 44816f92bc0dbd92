using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Newtonsoft.Json;

namespace TUVA.Engine;

/// <summary>File operations that never leave half a file behind or throw a player's data away.</summary>
public static class SafeFile
{
    /// <summary>Lists the replacements of a <see cref="WriteAll"/> that has begun to rename its files.</summary>
    public const string JournalName = "saving.journal";

    private const string TemporaryExtension = ".tmp";
    private const int BufferSize = 1 << 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Called before each step that changes the disk, with its name; a test stops a write there by throwing.</summary>
    internal static Action<string>? BeforeStep { get; set; }

    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file in one step: a kill or a full disk at any moment leaves the old text or the new.</summary>
    public static void Write(string path, string text) => Write(path, [text]);

    /// <inheritdoc cref="Write(string, string)"/>
    /// <param name="pieces">The text, in pieces that are written one after the other.</param>
    public static void Write(string path, IReadOnlyList<string> pieces)
    {
        var temporary = WriteTemporary(path, pieces);
        try
        {
            Step($"rename {Path.GetFileName(path)}");
            File.Move(temporary, path, overwrite: true);
            SyncFolder(path);
        }
        finally
        {
            DeleteIfThere(temporary);
        }
    }

    /// <summary>
    /// Replaces several files of one folder as one step: after a kill at any moment, <see cref="Recover"/> finds either all the
    /// old texts or all the new.
    /// </summary>
    public static void WriteAll(string folder, IReadOnlyDictionary<string, IReadOnlyList<string>> texts)
    {
        if (texts.Count == 1)
        {
            var (name, text) = texts.First();
            Write(Path.Combine(folder, name), text);
            return;
        }

        Recover(folder);
        var replacements = new List<Replacement>();
        try
        {
            foreach (var (name, text) in texts)
            {
                replacements.Add(new Replacement(Path.GetFileName(WriteTemporary(Path.Combine(folder, name), text)), name));
            }

            // Once the journal stands, the new texts are the saved ones: whatever stops the renames, the next start or write
            // finishes them, so from here on the temporary files are the journal's.
            Write(Path.Combine(folder, JournalName), JsonConvert.SerializeObject(replacements));
            var journaled = replacements;
            replacements = [];
            Finish(folder, journaled);
        }
        finally
        {
            replacements.ForEach(replacement => DeleteIfThere(Path.Combine(folder, replacement.Temporary)));
        }
    }

    /// <summary>
    /// Finishes the replacements of a write that was stopped after its journal was written, and deletes the temporary files
    /// that killed processes left.
    /// </summary>
    public static void Recover(string folder)
    {
        var journal = Path.Combine(folder, JournalName);
        if (File.Exists(journal))
        {
            try
            {
                Finish(folder, JsonConvert.DeserializeObject<List<Replacement>>(File.ReadAllText(journal)) ?? []);
            }
            catch (JsonException)
            {
                // Written in one step, it cannot be torn; a journal that does not parse is not ours.
                Log.Warning($"A damaged journal of an unfinished save was set aside as {SetAside(journal)}.");
            }
        }

        foreach (var path in Directory.EnumerateFiles(folder, "*" + TemporaryExtension))
        {
            if (WriterOf(path) is { } writer && writer != Environment.ProcessId && !IsRunning(writer))
            {
                DeleteIfThere(path);
            }
        }
    }

    /// <summary>The text of a file. Bytes that are not UTF-8 are read as replacement characters, after a copy is kept.</summary>
    public static string ReadText(string path, string what)
    {
        var bytes = File.ReadAllBytes(path);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Copy(path, ".damaged");
            Storage.Tell($"Some text in {what} was not readable and was replaced. A copy of the file was kept.");
            return Encoding.UTF8.GetString(bytes);
        }
    }

    /// <summary>Renames a damaged file to a name that is still free, and gives that name.</summary>
    public static string SetAside(string path)
    {
        var aside = FreeName(path, ".damaged");
        File.Move(path, aside);
        SyncFolder(path);
        return aside;
    }

    /// <summary>Keeps a copy of a file under a name that is still free, and gives that name.</summary>
    public static string Copy(string path, string suffix)
    {
        var copy = FreeName(path, suffix);
        File.Copy(path, copy);
        return copy;
    }

    private static string FreeName(string path, string suffix)
    {
        var free = path + suffix;
        for (var number = 2; File.Exists(free); number++)
        {
            free = $"{path}{suffix}-{number}";
        }

        return free;
    }

    /// <summary>Writes a text whole to a temporary file beside its path, and gives the temporary file's path.</summary>
    private static string WriteTemporary(string path, IReadOnlyList<string> pieces)
    {
        // The process's number tells a file that is being written from one that a killed process left.
        var temporary = $"{path}.{Environment.ProcessId}{TemporaryExtension}";
        try
        {
            Step($"create {Path.GetFileName(temporary)}");
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write);
            Step($"write {Path.GetFileName(temporary)}");
            using (var writer = new StreamWriter(stream, Utf8, BufferSize, leaveOpen: true))
            {
                foreach (var piece in pieces)
                {
                    writer.Write(piece);
                }
            }

            stream.Flush(flushToDisk: true);
            return temporary;
        }
        catch
        {
            DeleteIfThere(temporary);
            throw;
        }
    }

    private static void Finish(string folder, List<Replacement> replacements)
    {
        foreach (var (temporary, name) in replacements)
        {
            if (File.Exists(Path.Combine(folder, temporary)))
            {
                Step($"rename {name}");
                File.Move(Path.Combine(folder, temporary), Path.Combine(folder, name), overwrite: true);
            }
        }

        SyncFolder(Path.Combine(folder, JournalName));
        Step($"delete {JournalName}");
        File.Delete(Path.Combine(folder, JournalName));
        SyncFolder(Path.Combine(folder, JournalName));
    }

    private static void Step(string name) => BeforeStep?.Invoke(name);

    private static void DeleteIfThere(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>The process that writes a temporary file, from its name.</summary>
    private static int? WriterOf(string path) =>
        Path.GetExtension(Path.GetFileNameWithoutExtension(path)) is [_, .. var number] && int.TryParse(number, out var id)
            ? id
            : null;

    private static bool IsRunning(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Makes a rename in the folder of a path durable. Windows does so with the rename itself.</summary>
    private static void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = open(Path.GetDirectoryName(Path.GetFullPath(path))!, 0);
        if (folder >= 0)
        {
            fsync(folder);
            close(folder);
        }
    }

    private sealed record Replacement(string Temporary, string Name);

#pragma warning disable SYSLIB1054 // The generated form needs unsafe code, and these calls pass nothing that it would help.
    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
#pragma warning restore SYSLIB1054
}
