namespace Tessu.Sandbox.Server;

/// <summary>How a <see cref="GameServer"/> is started.</summary>
public sealed record GameServerOptions
{
    /// <summary>Must equal the client's.</summary>
    public required uint ScrambleKey { get; init; }

    /// <summary>The cipher of purchase receipts; both must equal the client's.</summary>
    public string ReceiptKey { get; init; } = "";

    public string ReceiptIV { get; init; } = "";

    /// <summary>Zero takes a free port.</summary>
    public int TcpPort { get; init; }

    /// <summary>Zero takes a free port.</summary>
    public int UdpPort { get; init; }

    /// <summary>Where accounts and characters persist; null keeps them in memory.</summary>
    public string? SaveFile { get; init; }

    /// <summary>When false, the server's time moves only through <see cref="GameServer.Advance"/>.</summary>
    public bool RealTime { get; init; } = true;

    /// <summary>The server's first wall time, in UTC.</summary>
    public DateTime StartTime { get; init; } = DateTime.UtcNow;

    /// <summary>Seeds <see cref="GameServer.Random"/>; null gives different dice on every start.</summary>
    public int? Seed { get; init; }

    /// <summary>Keeps every request for <see cref="GameServer.Received(Net.TCPCommand)"/>.</summary>
    public bool RecordRequests { get; init; }

    /// <summary>The modules to run; null runs every <see cref="ServerModule"/> of the sandbox.</summary>
    public IReadOnlyList<Type>? Modules { get; init; }

    /// <summary>Receives the server's log lines.</summary>
    public Action<string>? Log { get; init; }
}
