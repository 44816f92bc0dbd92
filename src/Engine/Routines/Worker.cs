namespace TUVA.Engine;

/// <summary>Runs work on the thread pool and hands its result to the main thread.</summary>
public static class Worker
{
    /// <summary>
    /// Starts <paramref name="work"/>. A failure is logged; after a failure or cancellation nothing is delivered.
    /// </summary>
    public static Task Run<T>(Func<T> work, Action<T> deliver, CancellationToken cancellation = default)
    {
        var mainThread = MainThread.Current;
        return Task.Run(() =>
        {
            try
            {
                cancellation.ThrowIfCancellationRequested();
                var result = work();
                mainThread.Enqueue(() =>
                {
                    if (!cancellation.IsCancellationRequested)
                    {
                        deliver(result);
                    }
                });
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                mainThread.Enqueue(() => Log.Exception(exception));
            }
        }, CancellationToken.None);
    }
}
