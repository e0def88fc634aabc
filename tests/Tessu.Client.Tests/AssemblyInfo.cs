// The engine is one static world, so tests that start it take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
