namespace Tessu.Net;

/// <summary>The handlers of the server's TCP messages, a file per feature. Each runs on the main thread, just after the command.</summary>
public static partial class TCPReceive
{
    public static readonly Dictionary<TCPCommand, Action<Packet>> methodReceive = [];

    /// <summary>Fills the table. A command that two features claim is an error.</summary>
    public static void Init()
    {
        methodReceive.Clear();
        RegistersHandlersAttribute.RunAll(typeof(TCPReceive));
    }

    private static void On(TCPCommand command, Action<Packet> handler) => methodReceive.Add(command, handler);
}
