using System.Collections.Concurrent;
using System.Diagnostics;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>One of the repository's programs, running beside the test, with everything it prints.</summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private readonly ConcurrentQueue<string> lines = new();
    private readonly Process process;
    private readonly Thread[] readers;

    public ChildProcess(string program, IEnumerable<string> arguments, string input = "")
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TUVA_BUILT"] = "1" },
        };
        process = Process.Start(start)!;
        readers = [Read(process.StandardOutput), Read(process.StandardError)];
        process.StandardInput.Write(input);
        process.StandardInput.Close();
    }

    /// <summary>Whether it has ended with a failure, rather than by being killed.</summary>
    public bool HasFailed => !WasKilled && process.HasExited && process.ExitCode != 0;

    public bool HasEnded => process.HasExited;

    public bool WasKilled { get; private set; }

    /// <summary>The rest of every line that begins so.</summary>
    public IEnumerable<string> Printed(string start) =>
        lines.Where(line => line.StartsWith(start, StringComparison.Ordinal)).Select(line => line[start.Length..]);

    public string LastLines(int count) => string.Join('\n', lines.TakeLast(count));

    /// <summary>Waits for the end and the last of the output; a failure shows that, then what else it is given.</summary>
    public void Finish(string besides = "")
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        Array.ForEach(readers, reader => reader.Join());
        Assert.False(HasFailed, LastLines(30) + besides);
    }

    public void Dispose()
    {
        WasKilled |= !process.HasExited;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>
    /// Takes the lines on a thread of its own: a pipe is read by blocking, and readers on the thread pool would leave a test
    /// with few processors no thread for anything else, for up to a second at a time.
    /// </summary>
    private Thread Read(StreamReader output)
    {
        var reader = new Thread(() =>
        {
            while (output.ReadLine() is { } line)
            {
                lines.Enqueue(line);
            }
        })
        {
            Name = "Output reader",
            IsBackground = true,
        };
        reader.Start();
        return reader;
    }
}
