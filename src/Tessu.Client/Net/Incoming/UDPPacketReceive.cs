namespace Tessu.Net;

/// <summary>The handlers of the server's UDP messages, a file per feature. Each runs on the main thread, just after the command.</summary>
public static partial class UDPPacketReceive
{
    public static readonly Dictionary<UDPCommand, Action<Packet>> methodReceive = [];

    /// <summary>Fills the table. A command that two features claim is an error.</summary>
    public static void Init()
    {
        methodReceive.Clear();
        RegistersHandlersAttribute.RunAll(typeof(UDPPacketReceive));
    }

    private static void On(UDPCommand command, Action<Packet> handler) => methodReceive.Add(command, handler);
}
