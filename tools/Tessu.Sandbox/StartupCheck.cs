using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;
using Tessu.Core;

namespace Tessu.Sandbox;

/// <summary>
/// What a user can get wrong before the sandbox starts, found before the content is built: a settings file that cannot be read,
/// a folder that cannot be written and a port that is taken. Each is told in one line that says what to do about it.
/// </summary>
public static class StartupCheck
{
    public const string OtherDataFolder = "Give it another with -- --data-dir DIR.";

    public const string MovePorts = "Stop what uses it, or give the sandbox other ports with -- --settings FILE, as the README tells.";

    /// <summary>The settings that the servers and the game will use, or the line that tells why they cannot be read.</summary>
    public static (ClientSettings? Settings, string? Problem) ReadSettings(string? settingsFile)
    {
        try
        {
            return (ClientSettings.Read(settingsFile), null);
        }
        catch (JsonException failure)
        {
            return (null, $"The settings file {settingsFile ?? ClientSettings.FileName} is not JSON that the game understands: {failure.Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return (null, $"The settings file {settingsFile ?? ClientSettings.FileName} cannot be read: {failure.Message}");
        }
    }

    /// <summary>The line that tells why a folder that the sandbox writes into cannot be written, and what to do, or none.</summary>
    public static string? FolderProblem(string folder, string what, string remedy)
    {
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"The {what} {folder} cannot be written: {failure.Message} {remedy}";
        }
    }

    /// <summary>The file that a running sandbox holds open in its data folder, beside the save file, for as long as it runs.</summary>
    public const string HeldFileName = "sandbox.lock";

    /// <summary>This sandbox's hold on its data folder, let go only as the process ends.</summary>
    private static FileStream? held;

    /// <summary>
    /// Takes the data folder for this sandbox until it exits, or gives the line that tells why another sandbox has it. Two sandboxes
    /// saving into one folder would each write their whole world over the other's, and the accounts of one would be lost.
    /// </summary>
    public static string? HoldDataFolder(string folder)
    {
        try
        {
            held ??= new FileStream(Path.Combine(folder, HeldFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return null;
        }
        catch (IOException)
        {
            return $"The data folder {folder} is in use by another sandbox that is running. {OtherDataFolder}";
        }
    }

    /// <summary>The line that names the first of the servers' ports that something else holds, or none.</summary>
    public static string? PortProblem(ClientSettings settings)
    {
        var network = settings.Network;
        (int Port, ProtocolType Protocol, string What)[] ports =
        [
            (Uri.TryCreate(settings.ContentServer, UriKind.Absolute, out var content) ? content.Port : 0, ProtocolType.Tcp, "the content server's"),
            (network.TcpPort, ProtocolType.Tcp, "the game server's TCP"),
            (network.UdpPort, ProtocolType.Udp, "the game server's UDP"),
            (network.VoiceChatPort, ProtocolType.Tcp, "the voice server's"),
        ];
        foreach (var (port, protocol, what) in ports.Where(entry => entry.Port > 0))
        {
            if (Holder(port, protocol) is { } reason)
            {
                return $"Port {port} ({what}) {reason}. {MovePorts}";
            }
        }

        return null;
    }

    /// <summary>Why the port cannot be listened on, or none when it can.</summary>
    private static string? Holder(int port, ProtocolType protocol)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, protocol == ProtocolType.Tcp ? SocketType.Stream : SocketType.Dgram, protocol);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return null;
        }
        catch (SocketException failure)
        {
            return failure.SocketErrorCode switch
            {
                SocketError.AddressAlreadyInUse => "is taken on this machine",
                SocketError.AccessDenied => "is not open to this user",
                _ => $"cannot be listened on ({failure.Message})",
            };
        }
    }
}
