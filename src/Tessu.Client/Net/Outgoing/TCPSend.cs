namespace Tessu.Net;

/// <summary>
/// Every request to the game server, a file per family. A builder writes one message and waits for nothing; an argument wider
/// than its field keeps its low bytes. A builder that refuses does so before its message takes a counter value.
/// </summary>
public static partial class TCPSend
{
    /// <summary>The login message: the first on every connection, and the only one without a command.</summary>
    public static void Connect(int accountId, string accountPassword, NetworkSettings.LoginType loginType) =>
        Send(new Packet().Write($"{accountId}").Write(accountPassword).Write(loginType));

    public static void KeepAlive() => Send(TCPCommand.KEEP_ALIVE);

    private static TCPPacket Message(TCPCommand command) => new(command);

    private static void Send(TCPCommand command) => Send(Message(command));

    private static void Send(Packet packet) => TCPNetwork.Instance?.Send(packet);
}
