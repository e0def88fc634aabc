using Tessu.Net;

namespace Tessu.Sandbox.Server;

// What tests use to watch the server and to make it misbehave.
public sealed partial class GameServer
{
    private readonly List<(Enum Command, byte[] Fields)> requests = [];
    private readonly Dictionary<Enum, RequestHandler> overrides = [];
    private readonly List<string> faults = [];
    private readonly HashSet<Enum> unanswered = [];

    /// <summary>While set, no datagram leaves the server, as behind a firewall. Datagrams still arrive.</summary>
    public bool IsUdpSilent { get; set; }

    /// <summary>Every failure of a module and every breach of the protocol so far.</summary>
    public IReadOnlyList<string> Faults => Run(faults.ToArray);

    /// <summary>The requests of one kind so far, oldest first, each at its first field. Needs <c>RecordRequests</c>.</summary>
    public IReadOnlyList<Packet> Received(TCPCommand command) => Requests(command);

    /// <inheritdoc cref="Received(TCPCommand)"/>
    public IReadOnlyList<Packet> Received(UDPCommand command) => Requests(command);

    /// <summary>Answers a command in place of the modules; null hands it back to them.</summary>
    public void Override(TCPCommand command, RequestHandler? answer) => SetOverride(command, answer);

    /// <inheritdoc cref="Override(TCPCommand, RequestHandler)"/>
    public void Override(UDPCommand command, RequestHandler? answer) => SetOverride(command, answer);

    private List<Packet> Requests(Enum command) =>
        Run(() => requests.Where(request => request.Command.Equals(command)).Select(request => new Packet(request.Fields)).ToList());

    private void SetOverride(Enum command, RequestHandler? answer) => Run(() =>
    {
        overrides.Remove(command);
        if (answer != null)
        {
            overrides.Add(command, answer);
        }
    });

    private void ReportFault(string fault)
    {
        faults.Add(fault);
        Log(fault);
    }
}
