using System.Diagnostics;
using System.Reflection;
using Xunit.Sdk;

namespace TUVA.Game.Tests.Desktop;

/// <summary>
/// Runs one window test in a process of its own, on its main thread: the only thread on which every platform lets a
/// program open a window. This assembly's entry point is that process; the test runner loads it as a library.
/// </summary>
public static class WindowTestProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Starts the process for the test, waits for it, and fails with what it printed when the test failed.</summary>
    public static async Task RunAsync(Type testClass, MethodInfo test, CancellationToken cancellation)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(WindowTestProcess).Assembly.Location, testClass.FullName!, test.Name])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync(cancellation);
        var errors = process.StandardError.ReadToEndAsync(cancellation);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        patience.CancelAfter(Patience);
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            cancellation.ThrowIfCancellationRequested();
            throw new XunitException($"The test's process did not end in {Patience.TotalMinutes} minutes.");
        }

        if (process.ExitCode != 0)
        {
            var printed = (await errors).Trim() is { Length: > 0 } failure ? failure : LastLines(await output, 30);
            throw new XunitException($"The test's process ended with {process.ExitCode}:\n{printed}");
        }
    }

    /// <summary>Runs the test named by its class and method here, and ends with 0 when it passed.</summary>
    public static int Main(string[] arguments)
    {
        if (arguments is not [var className, var methodName])
        {
            Console.Error.WriteLine("Give a test class and one of its methods, to run that window test here.");
            return 2;
        }

        try
        {
            var testClass = typeof(WindowTestProcess).Assembly.GetType(className, throwOnError: true)!;
            var test = testClass.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new MissingMethodException(className, methodName);
            var instance = Activator.CreateInstance(testClass)!;
            try
            {
                if (test.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, null, null) is Task running)
                {
                    running.GetAwaiter().GetResult();
                }
            }
            finally
            {
                (instance as IDisposable)?.Dispose();
            }

            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine((failure as TargetInvocationException)?.InnerException ?? failure);
            return 1;
        }
    }

    private static string LastLines(string text, int count) =>
        string.Join('\n', text.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(count));
}
