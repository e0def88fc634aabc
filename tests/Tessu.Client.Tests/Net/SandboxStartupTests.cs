using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;
using Tessu.Core;
using Tessu.Desktop;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Net;

/// <summary>The sandbox's start: what a user can get wrong is told in one line, with a way out, before any content is built.</summary>
public sealed class SandboxStartupTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tessu-startup-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(0, ProtocolType.Tcp, "content server")]
    [InlineData(1, ProtocolType.Tcp, "game server's TCP")]
    [InlineData(2, ProtocolType.Udp, "game server's UDP")]
    [InlineData(3, ProtocolType.Tcp, "voice server")]
    public void A_port_that_something_else_holds_is_named_with_how_to_move_the_ports(int held, ProtocolType protocol, string what)
    {
        using var holder = Hold(protocol);
        var ports = FreePorts();
        ports[held] = ((IPEndPoint)holder.LocalEndPoint!).Port;

        var problem = StartupCheck.PortProblem(Settings(ports));

        Assert.NotNull(problem);
        Assert.Contains($"Port {ports[held]} ", problem);
        Assert.Contains(what, problem);
        Assert.Contains("-- --settings FILE", problem);
        Assert.Null(StartupCheck.PortProblem(Settings(FreePorts())));
    }

    [Fact]
    public void Each_mistake_stops_the_first_command_at_once_with_one_line_and_a_failing_exit()
    {
        using var holder = Hold(ProtocolType.Tcp);
        var ports = FreePorts();
        ports[1] = ((IPEndPoint)holder.LocalEndPoint!).Port;

        // A program that is no sandbox, on the content server's port, is not joined but named.
        using var contentHolder = Hold(ProtocolType.Tcp);
        var contentPorts = FreePorts();
        contentPorts[0] = ((IPEndPoint)contentHolder.LocalEndPoint!).Port;
        var free = Write("free.json", JsonConvert.SerializeObject(Settings(FreePorts())));
        File.WriteAllText(Path.Combine(folder.FullName, "in-the-way"), "");

        // Another sandbox runs on this data folder: it holds the folder's file as long as it runs.
        var taken = Directory.CreateDirectory(Path.Combine(folder.FullName, "taken")).FullName;
        using var otherSandbox = new FileStream(Path.Combine(taken, StartupCheck.HeldFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        (string[] Arguments, string[] Told)[] cases =
        [
            (["--settings", Write("broken.json", """{ "Network": { "TcpPort": 1 }"""), "--data-dir", Data], ["broken.json", "not JSON"]),
            (["--settings", Path.Combine(folder.FullName, "missing.json"), "--data-dir", Data], ["missing.json", "cannot be read"]),
            (["--settings", Write("held.json", JsonConvert.SerializeObject(Settings(ports))), "--data-dir", Data], [$"Port {ports[1]} ", "-- --settings FILE"]),
            (["--settings", free, "--data-dir", Path.Combine(folder.FullName, "in-the-way", "data")], ["in-the-way", "cannot be written", "-- --data-dir DIR"]),
            (["--settings", free, "--data-dir", taken], [taken, "another sandbox", "-- --data-dir DIR"]),
            (["--settings", Write("content.json", JsonConvert.SerializeObject(Settings(contentPorts))), "--data-dir", Data], [$"Port {contentPorts[0]} ", "content server", "-- --settings FILE"]),
        ];

        foreach (var (arguments, told) in cases)
        {
            foreach (var command in (string[][])[["serve", .. arguments], arguments])
            {
                var (exit, output, errors) = RunSandbox(command);
                Assert.Equal(1, exit);
                Assert.Equal("", output);
                var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.All(told, part => Assert.Contains(part, line));
            }
        }
    }

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_says_so_in_one_line_and_leaves_the_first_ones_log_alone()
    {
        // The game that runs there holds the folder's file as long as it runs, beside the log it writes.
        var taken = Directory.CreateDirectory(Path.Combine(folder.FullName, "playing")).FullName;
        var log = Path.Combine(taken, "client.log");
        File.WriteAllText(log, "the first game's lines");
        using var first = DataFolderHold.Take(taken);
        Assert.Contains(taken, DataFolderHold.Problem(taken));

        // Once more on the same folder: as the first command with its own servers, and joining a sandbox that runs.
        using var running = new SandboxHost(new SandboxOptions { ContentFolder = SampleCache.ServerFolder, UseFreePorts = true });
        string[][] commands =
        [
            ["--settings", Write("free.json", JsonConvert.SerializeObject(Settings(FreePorts()))), "--data-dir", taken],
            ["--settings", Write("running.json", JsonConvert.SerializeObject(running.Settings)), "--data-dir", taken],
        ];
        foreach (var command in commands)
        {
            var (exit, output, errors) = RunSandbox(command);
            Assert.Equal(1, exit);
            Assert.Equal("", output);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.All([taken, "in use by another game", "-- --data-dir DIR"], part => Assert.Contains(part, line));
            Assert.Equal("the first game's lines", File.ReadAllText(log));
            Assert.False(File.Exists(Path.Combine(taken, "client-previous.log")));
        }

        // The hold goes with the game that took it, so the next one starts there.
        first.Dispose();
        Assert.Null(DataFolderHold.Problem(taken));
    }

    private string Data => Path.Combine(folder.FullName, "data");

    private static Socket Hold(ProtocolType protocol)
    {
        var socket = new Socket(AddressFamily.InterNetwork, protocol == ProtocolType.Tcp ? SocketType.Stream : SocketType.Dgram, protocol);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (protocol == ProtocolType.Tcp)
        {
            socket.Listen();
        }

        return socket;
    }

    /// <summary>
    /// Four ports that are free: the content server's, the game server's TCP and UDP, and the voice server's. They are taken below the
    /// range the system hands out for port 0 and for outgoing connections, so that the other tests' servers and connections, running
    /// beside these on the same machine, cannot take one between this choosing it and the sandbox trying it.
    /// </summary>
    private static int[] FreePorts()
    {
        ProtocolType[] protocols = [ProtocolType.Tcp, ProtocolType.Tcp, ProtocolType.Udp, ProtocolType.Tcp];
        var chosen = new List<int>();
        while (chosen.Count < protocols.Length)
        {
            var port = Random.Shared.Next(HandedOutFrom - 8000, HandedOutFrom);
            if (!chosen.Contains(port) && IsFree(port, protocols[chosen.Count]))
            {
                chosen.Add(port);
            }
        }

        return [.. chosen];
    }

    /// <summary>The first port of the range the system hands out on its own.</summary>
    private static int HandedOutFrom { get; } =
        File.Exists("/proc/sys/net/ipv4/ip_local_port_range")
        && int.TryParse(File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range").Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries)[0], out var first)
        && first > 10000
            ? first
            : 32768;

    private static bool IsFree(int port, ProtocolType protocol)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, protocol == ProtocolType.Tcp ? SocketType.Stream : SocketType.Dgram, protocol);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static ClientSettings Settings(int[] ports)
    {
        var settings = ClientSettings.Read(null);
        settings.ContentServer = $"http://127.0.0.1:{ports[0]}";
        (settings.Network.TcpPort, settings.Network.UdpPort, settings.Network.VoiceChatPort) = (ports[1], ports[2], ports[3]);
        return settings;
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static (int Exit, string Output, string Errors) RunSandbox(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tessu.Sandbox.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var sandbox = Process.Start(start)!;
        var output = sandbox.StandardOutput.ReadToEndAsync();
        var errors = sandbox.StandardError.ReadToEndAsync();
        sandbox.WaitForExit();
        return (sandbox.ExitCode, output.Result, errors.Result);
    }
}
