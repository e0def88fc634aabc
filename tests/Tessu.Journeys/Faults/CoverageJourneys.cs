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
    /// Every handler in the client's tables has had a well-formed message from some journey, through the sandbox or through the
    /// harness. It judges only a run that played every journey; after a run of some it lists what those drove not, and passes.
    /// </summary>
    [Fact]
    public void Every_handled_command_was_driven_by_some_journey()
    {
        TCPReceive.Init();
        UDPPacketReceive.Init();
        var journeys = typeof(Journey).Assembly.GetTypes().SelectMany(type => type.GetMethods())
            .Where(method => method.ReturnType == typeof(Task) && method.GetCustomAttributes<FactAttribute>().Any())
            .Select(method => method.Name).ToHashSet();
        var records = Directory.Exists(DrivenCommands.Folder) ? Directory.GetFiles(DrivenCommands.Folder, "*.txt") : [];
        var recorded = records.Select(file => Path.GetFileName(file).Split('.')[0]).Where(journeys.Contains).ToHashSet();
        var driven = records.Where(file => recorded.Contains(Path.GetFileName(file).Split('.')[0])).SelectMany(DrivenCommands.Read).ToHashSet();
        var undriven = MessageFuzz.Commands.Select(command => $"{command.GetType().Name}.{command}").Where(command => !driven.Contains(command)).ToList();

        Directory.CreateDirectory(DrivenCommands.Folder);
        File.WriteAllLines(Path.Combine(DrivenCommands.Folder, "undriven.list"), undriven);
        var unplayed = journeys.Except(recorded).Order().ToList();
        output.WriteLine($"{undriven.Count} handled commands undriven by the {recorded.Count} journeys played; {unplayed.Count} journeys not played.");
        if (unplayed.Count == 0)
        {
            Assert.True(undriven.Count == 0, $"No journey drove: {string.Join(", ", undriven)}");
        }
    }
}
