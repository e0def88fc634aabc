using System.Reflection;
using Tessu.Net;
using Xunit.Abstractions;

namespace Tessu.Journeys;

/// <summary>Runs once every other journey has, since it reads what they drove.</summary>
[CollectionDefinition(nameof(CoverageJourneys), DisableParallelization = true)]
public sealed class AfterEveryJourney;

[Collection(nameof(CoverageJourneys))]
public sealed class CoverageJourneys(ITestOutputHelper output)
{
    /// <summary>
    /// Judges a run that played every journey: each of them left its record of the handlers it drove, and every handler in the
    /// client's tables had a well-formed message from some journey, through the sandbox or through the harness. Only the records
    /// of this run are there (<see cref="PlannedJourneys"/> clears the older ones, which tell of a journey as it was). After a run of some journeys it lists what those drove
    /// not, and passes.
    /// </summary>
    [Fact]
    public void Every_journey_left_its_record_and_every_handled_command_was_driven()
    {
        TCPReceive.Init();
        UDPPacketReceive.Init();
        var journeys = typeof(Journey).Assembly.GetTypes().SelectMany(type => type.GetMethods())
            .Where(method => method.ReturnType == typeof(Task) && method.GetCustomAttributes<FactAttribute>().Any())
            .Select(method => method.Name).ToHashSet();
        var records = (Directory.Exists(DrivenCommands.Folder) ? Directory.GetFiles(DrivenCommands.Folder, "*.txt") : [])
            .Where(file => journeys.Contains(JourneyOf(file))).ToList();
        var recorded = records.Select(JourneyOf).ToHashSet();
        var driven = records.SelectMany(DrivenCommands.Read).ToHashSet();
        var undriven = MessageFuzz.Commands.Select(command => $"{command.GetType().Name}.{command}").Where(command => !driven.Contains(command)).ToList();

        Directory.CreateDirectory(DrivenCommands.Folder);
        File.WriteAllLines(Path.Combine(DrivenCommands.Folder, "undriven.list"), undriven);
        var planned = journeys.Intersect(PlannedJourneys.Planned).ToHashSet();
        var unplayed = journeys.Except(planned).Order().ToList();
        var unrecorded = planned.Except(recorded).Order().ToList();
        output.WriteLine($"{undriven.Count} handled commands undriven by the {recorded.Count} journeys played; {unplayed.Count} journeys not played.");
        if (unplayed.Count == 0)
        {
            Assert.True(unrecorded.Count == 0, $"These journeys left no record of what they drove: {string.Join(", ", unrecorded)}");
            Assert.True(undriven.Count == 0, $"No journey drove: {string.Join(", ", undriven)}");
        }
    }

    private static string JourneyOf(string record) => Path.GetFileName(record).Split('.')[0];
}
