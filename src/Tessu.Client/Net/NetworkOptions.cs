namespace Tessu.Net;

/// <summary>The "Network" section of client.json: where the client connects until the downloaded settings say otherwise.</summary>
public sealed class NetworkOptions
{
    public NetworkSettings.Server Server { get; set; }

    public string GameServerHost { get; set; } = "";

    /// <summary>A numeric address, for when the host's name cannot be resolved.</summary>
    public string BackupHost { get; set; } = "";

    /// <summary>The root of the web service's sign-in endpoints and account pages, without a closing slash.</summary>
    public string WebServiceUrl { get; set; } = "";

    public int TcpPort { get; set; }

    public int UdpPort { get; set; }

    public int VoiceChatPort { get; set; }

    public int TcpTimeoutMilliseconds { get; set; }

    /// <summary>Must equal the server's.</summary>
    public uint ScrambleKey { get; set; }

    /// <summary>Enciphers purchase receipts, together with <see cref="ReceiptIV"/>; 16 ASCII characters each.</summary>
    public string ReceiptKey { get; set; } = "";

    public string ReceiptIV { get; set; } = "";

    public string CustomIP { get; set; } = "";

    public string CustomAPI { get; set; } = "";

    public string CustomVoiceChatIP { get; set; } = "";

    public bool DebugTCPIn { get; set; }

    public bool DebugTCPOut { get; set; }

    public bool DebugUDPIn { get; set; }

    public bool DebugUDPOut { get; set; }

    public bool DebugToChat { get; set; }

    public bool UseCommandIgnoreList { get; set; } = true;
}
