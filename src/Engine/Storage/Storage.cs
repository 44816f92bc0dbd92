namespace TUVA.Engine;

/// <summary>
/// The player's files in the data folder, written so that what one action of the player changes reaches the disk as one step.
/// What a frame or a <see cref="Step"/> writes is written together at its end, anything else at once. A write that fails is
/// kept, read back in place of the file and tried again until it succeeds, while the player is told.
/// </summary>
public static class Storage
{
    private static Journal Journal => World.Current.Get<Journal>();

    /// <summary>What the player is told while a write fails; none while everything is written.</summary>
    public static string? Problem => Journal.Problem;

    /// <summary>
    /// Writes a file of the data folder with the step under way. False while writes fail: the text is then kept.
    /// </summary>
    public static bool Write(string name, string text) => Journal.Write(name, () => [text]);

    /// <summary>
    /// As <see cref="Write(string, string)"/>, with the text made only when the step ends, so that a file that a step changes
    /// several times is turned into text once; its pieces are written one after the other.
    /// </summary>
    public static bool Write(string name, Func<IReadOnlyList<string>> text) => Journal.Write(name, text);

    /// <summary>Whether a file has changes that have not reached the disk yet.</summary>
    public static bool IsUnwritten(string name) => Journal.IsUnwritten(name);

    /// <summary>Deletes a file of the data folder, with any write of it that waits.</summary>
    public static void Delete(string name) => Journal.Delete(name);

    /// <summary>The text of a file that has not reached the disk yet, if any: it stands in for what the disk holds.</summary>
    public static string? Unwritten(string name) => Journal.Unwritten(name);

    /// <summary>Gathers every write until it is disposed of into one step. Steps may nest; the outermost one writes.</summary>
    public static IDisposable Step() => Journal.Step();

    /// <summary>
    /// Runs an action once what waits to be written is on the disk: at the end of the step under way, or when a failed write
    /// has succeeded. An action given again under the same key before then runs once.
    /// </summary>
    public static void WhenWritten(string key, Action action) => Journal.WhenWritten(key, action);

    /// <summary>Writes whatever is waiting now, and tells whether everything is written.</summary>
    public static bool Flush() => Journal.Commit();

    /// <summary>Leaves a message for the player, such as that a damaged file was set aside. Each is shown once.</summary>
    public static void Tell(string notice) => Journal.Notices.Enqueue(notice);

    /// <summary>The next message for the player, which no one else will be given.</summary>
    public static bool TryTakeNotice(out string notice) => Journal.Notices.TryDequeue(out notice!);
}

/// <summary>The writes of the step under way, and those that failed.</summary>
internal sealed class Journal : WorldSystem
{
    private const float RetryDelay = 2;

    private readonly Dictionary<string, Func<IReadOnlyList<string>>> unwritten = [];
    private readonly Dictionary<string, Action> afterWrite = [];
    private int depth;
    private float retryDue = float.NegativeInfinity;

    public Journal()
    {
        try
        {
            SafeFile.Recover(App.DataFolder);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Warning($"An unfinished save could not be finished: {exception.Message}");
        }
    }

    /// <summary>Raised before each write, for a store whose changes are due to add them; true when others are written.</summary>
    public event Action<bool>? Committing;

    public string? Problem { get; private set; }

    public Queue<string> Notices { get; } = new();

    public bool Write(string name, Func<IReadOnlyList<string>> text)
    {
        unwritten[name] = text;
        return depth > 0 ? Problem == null : Commit();
    }

    /// <summary>Adds a file to the writes under way without writing.</summary>
    public void Add(string name, string text) => unwritten[name] = () => [text];

    public void WhenWritten(string key, Action action)
    {
        afterWrite[key] = action;
        if (depth == 0)
        {
            Commit();
        }
    }

    public bool IsUnwritten(string name) => unwritten.ContainsKey(name);

    public void Delete(string name)
    {
        unwritten.Remove(name);
        File.Delete(Path.Combine(App.DataFolder, name));
    }

    public string? Unwritten(string name)
    {
        if (unwritten.GetValueOrDefault(name) is not { } text)
        {
            return null;
        }

        // Made once: what it stood for may change after this.
        var made = text();
        unwritten[name] = () => made;
        return string.Concat(made);
    }

    public IDisposable Step()
    {
        BeginStep();
        return new StepEnd(this);
    }

    /// <summary>Begins a step that <see cref="EndStep"/> ends, for a caller that must not allocate.</summary>
    public void BeginStep() => depth++;

    public bool Commit()
    {
        Committing?.Invoke(unwritten.Count > 0);
        try
        {
            if (unwritten.Count > 0)
            {
                var texts = unwritten.ToDictionary(file => file.Key, file => file.Value());
                foreach (var (name, text) in texts)
                {
                    unwritten[name] = () => text;
                }

                SafeFile.WriteAll(App.DataFolder, texts);
            }
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            if (Problem == null)
            {
                Log.Error($"The player's files could not be written, and are kept to be written later: {exception.Message}");
            }

            Problem = $"Your progress could not be saved: {Reason(exception)}. It is kept, and saving is tried again.";
            retryDue = Time.UnscaledNow + RetryDelay;
            return false;
        }

        unwritten.Clear();
        if (Problem != null)
        {
            (Problem, retryDue) = (null, float.NegativeInfinity);
            Log.Info("The player's files are written again.");
            Notices.Enqueue("Your progress is saved again.");
        }

        if (afterWrite.Count > 0)
        {
            Action[] actions = [.. afterWrite.Values];
            afterWrite.Clear();
            Array.ForEach(actions, action => action());
        }

        return true;
    }

    protected internal override void OnDispose()
    {
        if (!Commit())
        {
            Log.Error("The game ended with progress that could not be written.");
        }
    }

    /// <summary>The cause in the player's words, from the system's error number (that of Linux or of Windows).</summary>
    private static string Reason(Exception exception) => (exception, exception.HResult & 0xFFFF) switch
    {
        (UnauthorizedAccessException, _) or (_, 30 or 13 or 0x13) => "the data folder cannot be written",
        (_, 28 or 0x70 or 0x27) => "the disk is full",
        _ => "the disk refused the file",
    };

    public void EndStep()
    {
        if (--depth == 0 && Time.UnscaledNow >= retryDue)
        {
            Commit();
        }
    }

    private sealed class StepEnd(Journal journal) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (!ended)
            {
                ended = true;
                journal.EndStep();
            }
        }
    }
}
