using Xunit.Abstractions;
using Xunit.Sdk;

namespace StyleShowdown.Game.Tests.Ordering;

/// <summary>Orders the collections by <see cref="TestOrder"/>; xunit's default order when none is chosen.</summary>
public sealed class ArrangedTestCollectionOrderer : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer _default = new();

    /// <inheritdoc />
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(TestOrder.Variable))
            ? _default.OrderTestCollections(testCollections)
            : TestOrder.Arrange(testCollections, c => c.DisplayName);
}
