using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tessu.Testing;

/// <summary>
/// The unit tests' runner. Each test must leave the statics of the engine and the game as it found them, counting its own
/// set-up and tear-down; one that does not fails, naming each static it changed. With <see cref="SeedVariable"/> set, the
/// test classes and the tests inside each run in an order shuffled from that seed, so that no test can lean on another.
/// </summary>
public sealed class CheckedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    /// <summary>The environment variable that holds the seed of a shuffled run.</summary>
    public const string SeedVariable = "TESSU_TEST_SEED";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink execution,
        ITestFrameworkExecutionOptions options) : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            if (int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed))
            {
                var shuffled = new Shuffled(seed);
                (TestCaseOrderer, TestCollectionOrderer) = (shuffled, shuffled);
            }
        }

        protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellationTokenSource)
        {
            var checking = new CensusBus(messageBus);
            var summary = await base.RunTestCollectionAsync(checking, testCollection, testCases, cancellationTokenSource);
            summary.Failed += checking.Leaked;
            return summary;
        }
    }

    /// <summary>
    /// Takes the census when a test starts and again when it has passed, after its class was disposed, and turns a pass that
    /// left statics changed into a failure. The tests of a collection run one after another, so one reading at a time suffices.
    /// </summary>
    private sealed class CensusBus(IMessageBus inner) : IMessageBus
    {
        private StaticCensus? before;
        private int inCase;
        private int inMethod;
        private int inClass;

        /// <summary>How many passes of this collection were turned into failures.</summary>
        public int Leaked { get; private set; }

        public bool QueueMessage(IMessageSinkMessage message) => inner.QueueMessage(message switch
        {
            ITestStarting => Starting(message),
            ITestPassed passed => Checked(passed),
            ITestFinished => Finished(message),
            ITestCaseFinished done => Tally(ref inCase) is var n and > 0
                ? new TestCaseFinished(done.TestCase, done.ExecutionTime, done.TestsRun, done.TestsFailed + n, done.TestsSkipped) : done,
            ITestMethodFinished done => Tally(ref inMethod) is var n and > 0
                ? new TestMethodFinished(done.TestCases, done.TestMethod, done.ExecutionTime, done.TestsRun, done.TestsFailed + n, done.TestsSkipped) : done,
            ITestClassFinished done => Tally(ref inClass) is var n and > 0
                ? new TestClassFinished(done.TestCases, done.TestClass, done.ExecutionTime, done.TestsRun, done.TestsFailed + n, done.TestsSkipped) : done,
            ITestCollectionFinished done => Leaked > 0
                ? new TestCollectionFinished(done.TestCases, done.TestCollection, done.ExecutionTime, done.TestsRun, done.TestsFailed + Leaked, done.TestsSkipped) : done,
            _ => message,
        });

        public void Dispose()
        {
        }

        private static int Tally(ref int count)
        {
            var n = count;
            count = 0;
            return n;
        }

        private IMessageSinkMessage Starting(IMessageSinkMessage message)
        {
            before = StaticCensus.Take();
            return message;
        }

        /// <summary>
        /// A test whose set-up failed before its class existed was never disposed, and its engine runs on; stopping it lets the
        /// next test start, so that one failure is reported once.
        /// </summary>
        private static IMessageSinkMessage Finished(IMessageSinkMessage message)
        {
            if (GameLoop.IsRunning)
            {
                GameLoop.Stop();
            }

            return message;
        }

        private IMessageSinkMessage Checked(ITestPassed passed)
        {
            var changes = before is null ? [] : StaticCensus.Take().ChangesSince(before);
            if (changes.Count == 0)
            {
                return passed;
            }

            (inCase, inMethod, inClass, Leaked) = (inCase + 1, inMethod + 1, inClass + 1, Leaked + 1);
            return new TestFailed(passed.Test, passed.ExecutionTime, passed.Output, new StaticLeakException(StaticCensus.Report(changes)));
        }
    }

    /// <summary>An order that depends on the seed and on each name alone, so that a seed always gives the same order.</summary>
    private sealed class Shuffled(int seed) : ITestCaseOrderer, ITestCollectionOrderer
    {
        public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
            testCases.OrderBy(testCase => Key(testCase.UniqueID)).ThenBy(testCase => testCase.UniqueID, StringComparer.Ordinal);

        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
            testCollections.OrderBy(collection => Key(collection.DisplayName)).ThenBy(collection => collection.DisplayName, StringComparer.Ordinal);

        private uint Key(string name)
        {
            var hash = 2166136261u ^ (uint)seed;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            // One more round of mixing, so that names that share a long beginning spread too.
            hash ^= hash >> 15;
            hash *= 0x2C1B3C6Du;
            return hash ^ (hash >> 12);
        }
    }
}

/// <summary>A test passed but left statics of the engine or the game changed.</summary>
public sealed class StaticLeakException(string message) : Exception(message);
