using System.Collections.Concurrent;

namespace TUVA.Playtest;

/// <summary>Keeps the game's log, and knows which errors in it have not been allowed.</summary>
public sealed class LogWatch : IDisposable
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly ConcurrentQueue<string> unread = new();
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> problems = new();
    private readonly List<string> allowedErrors = [];

    public LogWatch() => Log.Written += Record;

    public IEnumerable<string> Lines => lines;

    public void AllowError(string text) => allowedErrors.Add(text);

    public void ForgetLines()
    {
        lines.Clear();
        unread.Clear();
    }

    /// <summary>Reads on from where the last search ended, up to a line that contains the text.</summary>
    public bool ReadUntil(string text)
    {
        while (unread.TryDequeue(out var line))
        {
            if (line.Contains(text))
            {
                return true;
            }
        }

        return false;
    }

    /// <exception cref="PlayFailure">An exception was logged, or an error that is not allowed.</exception>
    public void ThrowOnProblem()
    {
        while (problems.TryDequeue(out var problem))
        {
            if (problem.Level == LogLevel.Exception || !IsAllowed(problem.Text))
            {
                problems.Clear();
                throw new PlayFailure($"{problem.Level}: {problem.Text}");
            }
        }
    }

    public void Dispose() => Log.Written -= Record;

    private bool IsAllowed(string error) => allowedErrors.Exists(error.Contains);

    private void Record(LogLevel level, string text)
    {
        lines.Enqueue(text);
        unread.Enqueue(text);
        if (level >= LogLevel.Error)
        {
            problems.Enqueue((level, text));
        }
    }
}
