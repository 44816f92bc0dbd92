/*
 * Tests the window test process from both ends: a passing test must find itself on the main thread
 * there, and a failing one must bring its exception back to the runner.
 */
using System.Reflection;
using Xunit.Sdk;

namespace TUVA.Game.Tests.Desktop;

public sealed class WindowTestProcessTests
{
    [WindowFact]
    public void A_window_test_runs_on_the_main_thread_of_a_process_of_its_own() =>
        Assert.Equal((1, "TUVA.Game.Tests"), (Environment.CurrentManagedThreadId, Assembly.GetEntryAssembly()?.GetName().Name));

    [Fact]
    public async Task A_window_test_that_fails_in_its_process_fails_with_what_it_printed()
    {
        var failing = typeof(Failing).GetMethod(nameof(Failing.Fails))!;
        var failure = await Assert.ThrowsAsync<XunitException>(
            () => WindowTestProcess.RunAsync(typeof(Failing), failing, CancellationToken.None));
        Assert.Contains("InvalidOperationException: Only in its own process", failure.Message);
    }

    /// <summary>
    /// Has no test attribute, so the runner does not pick it up. It must stay public with a public
    /// parameterless constructor, because the process finds and creates it by reflection.
    /// </summary>
    public sealed class Failing
    {
        public void Fails() => throw new InvalidOperationException("Only in its own process");
    }
}
