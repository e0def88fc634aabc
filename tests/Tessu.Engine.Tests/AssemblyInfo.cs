// The engine is one static world, so tests that start it take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Every test leaves the statics as it found them; TESSU_TEST_SEED shuffles the order.
[assembly: TestFramework("Tessu.Testing.CheckedTestFramework", "Tessu.Engine.Tests")]
