/*
 * Rearranges the test cases of a run before xunit groups them into collections and classes.
 * CreateExecutor supplies an Executor whose RunTestCases sorts or shuffles the cases through
 * TestOrder.Arrange, then leaves the running to its base class.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace StyleShowdown.Game.Tests.Ordering;

/// <summary>xunit with the whole run arranged by <see cref="TestOrder"/>, so classes inside one collection move too.</summary>
public sealed class ShuffledTestFramework : XunitTestFramework
{
    /// <summary>Created by xunit.</summary>
    public ShuffledTestFramework(IMessageSink messageSink) : base(messageSink)
    {
    }

    /// <inheritdoc />
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        /// <summary>
        /// UniqueID gives every shuffle the same starting order, so a seed repeats its result. With
        /// no order chosen, the cases pass through unchanged.
        /// </summary>
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions) =>
            base.RunTestCases(TestOrder.Arrange(testCases, c => c.UniqueID).ToList(), executionMessageSink, executionOptions);
    }
}
