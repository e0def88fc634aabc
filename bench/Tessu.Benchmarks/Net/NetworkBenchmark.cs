/*
 * Prints three network costs: receiving and dispatching a batch of messages, reading numbers from
 * a packet, and keeping idle connections open. Run creates both channels with the settings
 * component disabled, and measures dispatch before anything is connected by handing bytes straight
 * to the TCP parser. MeasureIdle comes last, as it starts a server in this process and connects
 * both channels to it.
 */
using System.Diagnostics;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Benchmarks.Net;

/// <summary>The cost of a frame full of messages, of reading numbers, and of a connection on which nothing happens.</summary>
public sealed class NetworkBenchmark : IBenchmark
{
    private const int MessageCount = GameSettings.TCP_MAX_READ_PER_FRAME;
    private const TCPCommand Probe = TCPCommand.RESERVED_159;

    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Takes in the values read, so that the reads have a result that is used.
    /// </summary>
    private double sum;

    public string Name => "network";

    public void Run()
    {
        using var host = new HeadlessHost();
        new SceneObject().AddComponent(new NetworkSettings { Enabled = false });
        var tcp = SceneObject.Create<TCPNetwork>();
        var udp = SceneObject.Create<UDPNetwork>();
        MeasureDispatch(host, tcp);
        MeasureReads();
        MeasureIdle(tcp, udp);
    }

    private static void MeasureIdle(TCPNetwork tcp, UDPNetwork udp)
    {
        // Client and server must scramble with the same key, so the server is given the client's.
        var key = ClientSettings.Current.Network.ScrambleKey;
        using var server = new GameServer(new() { ScrambleKey = key, RealTime = false, Modules = [] });
        var account = server.Run(server.Data.CreateAccount);
        var password = server.Module<ConnectionModule>().IssueAuthPassword(account);
        // The server's UDP port is known only once it exists, and has to be set before
        // udp.Connect.
        NetworkSettings.Instance.uDPPort = server.UdpPort;
        tcp.Connect(NetworkSettings.localHost, server.TcpPort, account.Id, password, timeout: 15, default);
        udp.Connect(account.Id, password);

        // Long enough for the runtime to finish compiling in the background.
        Thread.Sleep(IdleTime);
        var before = Environment.CpuUsage.TotalTime;
        Thread.Sleep(IdleTime);
        // Covers the whole process, server included, and only the second sleep. No frames are
        // stepped meanwhile; 50 ms here would be 1% of one core.
        var used = Environment.CpuUsage.TotalTime - before;
        Console.WriteLine($"idle, both channels and the server: {used.TotalMilliseconds:F1} ms of CPU in {IdleTime.TotalSeconds} s");
    }

    private void MeasureDispatch(HeadlessHost host, TCPNetwork tcp)
    {
        TCPReceive.methodReceive[Probe] = packet => sum += packet.ReadInt() + packet.ReadFloat();
        var frame = TCPNetwork.AddPacketHeader(PacketEncryption.NewEncrypt(new Packet().Write((short)Probe).Write(1).Write(2f).Bytes));
        byte[] stream = [.. Enumerable.Repeat(frame, MessageCount).SelectMany(bytes => bytes)];
        var dispatchTimes = new List<double>();
        var whole = Measurement.Of(() =>
        {
            // Each call gets a fresh copy, so nothing the parser does to its input can reach the
            // next call.
            tcp.ParseReceiveStream([.. stream]);
            var start = Stopwatch.GetTimestamp();
            host.Step();
            // Warm-up calls are recorded here too, so this median rests on more calls than the
            // figures in whole.
            dispatchTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        Console.WriteLine($"{MessageCount} messages framed and dispatched: {whole}");
        Console.WriteLine($"the dispatching frame alone: median {dispatchTimes.Order().ElementAt(dispatchTimes.Count / 2):F3} ms");
    }

    private void MeasureReads()
    {
        var packet = new Packet(new byte[1_000_000]);
        var reads = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The margin of 100 bytes leaves room for one full round of eight reads, so the packet
        // cannot run out midway. The packet itself is allocated before the count begins.
        for (; packet.GetBytesRemaining() > 100; reads += 8)
        {
            sum += packet.ReadByte() + packet.ReadShort() + packet.ReadInt() + packet.ReadLong() + packet.ReadFloat() + packet.ReadDouble();
            sum += packet.ReadVector2().X + (int)packet.ReadEnum<ChannelJoinType>();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{reads} number reads: {allocated} B allocated");
    }
}
