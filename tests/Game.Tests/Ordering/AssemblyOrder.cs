[assembly: TestFramework("StyleShowdown.Game.Tests.Ordering.ShuffledTestFramework", "StyleShowdown.Game.Tests")]
[assembly: TestCaseOrderer("StyleShowdown.Game.Tests.Ordering.ArrangedTestCaseOrderer", "StyleShowdown.Game.Tests")]
[assembly: TestCollectionOrderer("StyleShowdown.Game.Tests.Ordering.ArrangedTestCollectionOrderer", "StyleShowdown.Game.Tests")]
