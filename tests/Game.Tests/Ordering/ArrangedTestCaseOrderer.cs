using Xunit.Abstractions;
using Xunit.Sdk;

namespace StyleShowdown.Game.Tests.Ordering;

/// <summary>Orders the tests of one class by <see cref="TestOrder"/>; xunit's default order when none is chosen.</summary>
public sealed class ArrangedTestCaseOrderer(IMessageSink diagnosticMessageSink) : ITestCaseOrderer
{
    private readonly DefaultTestCaseOrderer _default = new(diagnosticMessageSink);

    /// <inheritdoc />
    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(TestOrder.Variable))
            ? _default.OrderTestCases(testCases)
            : TestOrder.Arrange(testCases, c => c.UniqueID);
}
