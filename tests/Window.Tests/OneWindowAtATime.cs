// The tests click into windows on one X screen: two windows open at once would take each other's clicks.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
