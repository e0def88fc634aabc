/*
 * Copies the clients to a list before the first send, so the loop's source stays fixed, and hands
 * each client the same write callback, which can therefore run once per client.
 */
using Tessu.Net;

namespace Tessu.Sandbox.Server;

/// <summary>Sends one message to many: <c>Server.Players.Where(...).Send(command, m => ...)</c>.</summary>
public static class Broadcast
{
    public static void Send(this IEnumerable<GameClient> clients, TCPCommand command, Action<MessageWriter>? write = null) =>
        clients.ToList().ForEach(client => client.Send(command, write));

    public static void Send(this IEnumerable<GameClient> clients, UDPCommand command, Action<MessageWriter>? write = null) =>
        clients.ToList().ForEach(client => client.Send(command, write));
}
