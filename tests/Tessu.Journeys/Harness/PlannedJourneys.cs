using System.Collections.Concurrent;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("Tessu.Journeys.PlannedJourneys", "Tessu.Journeys")]

namespace Tessu.Journeys;

/// <summary>
/// Keeps xUnit's own order of the cases and notes, as each collection starts, which journeys this run is to play, so that
/// <see cref="CoverageJourneys"/>, which runs after all the others, can tell a run of every journey from a run of some. Before
/// the first journey of a run starts it clears the records that earlier runs left, so that only this run's are read.
/// </summary>
public sealed class PlannedJourneys(IMessageSink diagnostics) : ITestCaseOrderer
{
    private static readonly ConcurrentDictionary<string, byte> Names = [];

    private static readonly Lazy<bool> Cleared = new(DrivenCommands.ClearEarlierRuns);

    private readonly DefaultTestCaseOrderer order = new(diagnostics);

    /// <summary>The names of the journeys in this run so far, by their methods.</summary>
    public static IReadOnlyCollection<string> Planned => [.. Names.Keys];

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        _ = Cleared.Value;
        var ordered = order.OrderTestCases(testCases).ToList();
        ordered.ForEach(testCase => Names.TryAdd(testCase.TestMethod.Method.Name, 0));
        return ordered;
    }
}
