/*
 * Hooks window tests into xunit so that their bodies run in another process while the runner still
 * reports them as its own. The discoverer turns each marked method into a WindowTestCase, whose
 * RunAsync starts a CaseRunner, which in turn makes a TestRunner. Only that last step differs from
 * an ordinary test: it hands the class and method to WindowTestProcess. Skipping, reporting and
 * the collecting of failures stay with the base classes.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace TUVA.Game.Tests.Desktop;

public sealed class WindowTestCaseDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    /// <summary>
    /// Gives one case for each method and passes no arguments for it, as the process that runs the
    /// test calls the method without any.
    /// </summary>
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        [new WindowTestCase(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)];
}

/// <summary>A test that the runner hands to <see cref="WindowTestProcess"/> rather than running it itself.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    /// <summary>
    /// The runner needs a public constructor without parameters, and fills in the case afterwards
    /// from its stored form.
    /// </summary>
    [Obsolete("For the runner, which makes a test case again from what it has stored of it.")]
    public WindowTestCase()
    {
    }

    public WindowTestCase(
        IMessageSink diagnostics, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod method)
        : base(diagnostics, display, displayOptions, method)
    {
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] constructorArguments, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation) =>
        new CaseRunner(this, bus, constructorArguments, aggregator, cancellation).RunAsync();

    /// <summary>
    /// Exists only to replace the test runner that the base class would create; the display name,
    /// skip reason and arguments go through unchanged.
    /// </summary>
    private sealed class CaseRunner(
        WindowTestCase test, IMessageBus bus, object[] constructorArguments, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, constructorArguments, test.TestMethodArguments, bus,
            aggregator, cancellation)
    {
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
            object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new TestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
                beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    private sealed class TestRunner(
        ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
        object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTestRunner(test, bus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
            beforeAfterAttributes, aggregator, cancellation)
    {
        /// <summary>
        /// Takes the place of the step that would construct the test class and call the method, so
        /// neither happens in the runner's process.
        /// </summary>
        protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            var clock = Stopwatch.StartNew();
            // The aggregator catches what the process run throws and keeps it as the test's
            // failure, so the time is still returned. That time includes starting the process.
            await aggregator.RunAsync(() => WindowTestProcess.RunAsync(TestClass, TestMethod, CancellationTokenSource.Token));
            return (decimal)clock.Elapsed.TotalSeconds;
        }
    }
}
